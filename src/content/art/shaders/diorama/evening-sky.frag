#include "evening.glsl"

in vec3 vDirection;

out vec4 fragment;

void main() {
    vec3 direction = normalize(vDirection);
    fragment = vec4(skyColor(direction, altitudeOf(direction)) + dither(gl_FragCoord.xy), 1.0);
}
