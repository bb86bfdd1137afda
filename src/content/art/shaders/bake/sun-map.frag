// Writes the surface's heat: a fine boil, wider mottling and a few spots.
#include "noise.glsl"

void main() {
    vec3 direction = mapDirection();
    float boil = 0.25 - abs(noise(direction * 34.0)) * 0.6 - abs(noise(direction * 75.0)) * 0.3;
    float mottling = fractal(direction * 5.0, 4);
    float activity = fractal(direction * 6.5 + 20.0, 3) * ramp(0.65, 0.3, abs(direction.y));
    float spots = ramp(0.62, 0.8, activity) * 0.3 + ramp(0.8, 0.95, activity) * 0.3;
    fragment = vec4(vec3(0.66 - boil * 0.2 + mottling * 0.13 + ramp(0.35, 0.65, activity) * 0.08 - spots), 1.0);
}
