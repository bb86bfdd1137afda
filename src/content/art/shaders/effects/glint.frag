// A point of light with four rays.
#include "sprite.glsl"

void main() {
    vec2 away = abs(vUv);
    float inside = saturate(1.0 - length(vUv));
    float rays = inside / (1.0 + 260.0 * away.x * away.y);
    fragment = premultiply(vColor) * (rays * inside + inside * inside * inside * 0.45) * 1.3;
}
