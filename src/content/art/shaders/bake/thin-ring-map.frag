// Writes a few narrow rings in a faint sheet of dust.
#include "noise.glsl"

float ring(float center, float width) {
    float offset = (vUv.x - center) / width;
    return exp(-offset * offset);
}

void main() {
    float opacity = 0.55 * ring(0.56, 0.022) + 0.25 * ring(0.44, 0.013) + 0.16 * ring(0.35, 0.013)
        + 0.07 * ring(0.42, 0.17);
    fragment = vec4(vec3(0.8, 0.92, 0.96) * opacity, opacity);
}
