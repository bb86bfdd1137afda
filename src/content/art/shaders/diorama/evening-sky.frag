#include "scene.glsl"

in vec3 vColor;

out vec4 fragment;

void main() {
    fragment = vec4(vColor + dither(gl_FragCoord.xy), 1.0);
}
