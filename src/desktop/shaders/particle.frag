#include "sprite.glsl"

uniform float Hardness;

void main() {
    float squared = dot(vUv, vUv);
    float inside = saturate(1.0 - squared);
    float glow = inside * inside / (1.0 + 6.0 * squared);
    float disc = saturate((1.0 - sqrt(squared)) / length(dFdx(vUv)));
    fragment = premultiply(vColor) * mix(glow, disc, Hardness);
}
