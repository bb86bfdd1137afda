// A soft cloud with an uneven edge.
#include "sprite.glsl"

void main() {
    vec2 phase = vVariation * vec2(40.0, 67.0);
    vec2 warped = vUv + 0.13 * sin(vUv.yx * 4.3 + phase);
    float lumps = 0.82 + 0.18 * sin(warped.x * 6.0 + phase.y) * sin(warped.y * 5.0 - phase.x);
    float inside = saturate(1.0 - dot(warped, warped) * 1.35);
    fragment = premultiply(vColor) * inside * inside * lumps;
}
