#include "sprite.glsl"

uniform float Hardness;

void main() {
    float squared = dot(vUv, vUv);
    float inside = saturate(1.0 - squared);
    float glow = inside * inside / (1.0 + 6.0 * squared);
    float disc = saturate(inside / (2.0 * length(fwidth(vUv))));
    fragment = premultiply(vColor) * mix(glow, disc, Hardness);
}
