// A white core in a coloured halo, with pulses running along it. vUv.y is 0 at its source and 1 where it is lost.
#include "scene.glsl"

in vec2 vUv;

out vec4 fragment;

void main() {
    float halo = 1.0 - abs(vUv.x);
    float core = ramp(0.2, 0.04, abs(vUv.x));
    float pulse = 0.88 + 0.12 * sin(vUv.y * 40.0 - Seconds * 14.0);
    vec3 light = Tint.rgb * halo * halo * halo * 0.7 * pulse + mix(Tint.rgb, vec3(1.0), 0.6) * core * 0.7;
    fragment = vec4(light * Tint.a * ramp(1.0, 0.6, vUv.y), 0.0);
}
