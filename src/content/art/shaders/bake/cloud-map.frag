// Writes the cloud cover: weather systems wound around highs and lows, with clear belts over the deserts.
#include "noise.glsl"

void main() {
    vec3 direction = mapDirection();
    vec3 point = direction;
    for (int i = 0; i < 3; i++) {
        point += cross(relief(point * 2.3 + 31.0).xyz, direction) * 0.036;
    }

    float fronts = fractal(point * vec3(2.6, 4.6, 2.6) + 5.0, 3);
    float puffs = rugged(mix(point, direction, 0.5) * 17.0, 5, 0.62).w;
    float belts = 0.1 * cos(direction.y * 7.4);
    fragment = vec4(vec3(ramp(-0.08, 0.85, fronts * 0.9 + puffs * 0.34 + belts)), 1.0);
}
