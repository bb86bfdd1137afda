// Parameters.x is the backdrop's brightness.
#include "scene.glsl"

uniform sampler2D Map;

in vec2 vUv;

out vec4 fragment;

void main() {
    fragment = vec4(textureLod(Map, vUv, 0.0).rgb * 0.25 * Parameters.x + dither(gl_FragCoord.xy), 1.0);
}
