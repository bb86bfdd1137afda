// A ring, sharp outside and fading inwards.
#include "sprite.glsl"

void main() {
    float radius = length(vUv);
    float wake = saturate((radius - 0.72) / 0.25);
    wake *= wake;
    fragment = premultiply(vColor) * wake * wake * ramp(1.0, 0.965, radius);
}
