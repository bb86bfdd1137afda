// A young moon with earthshine on its night side, in a halo that fills the sprite.
#include "sprite.glsl"

const float DiscRadius = 0.22;
const vec3 ToSun = vec3(-0.7, -0.45, -0.55);

void main() {
    vec2 place = vUv / DiscRadius;
    float squared = dot(place, place);
    float disc = saturate((1.0 - sqrt(squared)) / length(dFdx(place)));
    float day = ramp(-0.04, 0.22, dot(vec3(place, sqrt(saturate(1.0 - squared))), ToSun));
    float seas = 0.9 + 0.1 * sin(place.x * 5.0 + 2.0 * sin(place.y * 4.0)) * sin(place.y * 6.0);

    float halo = saturate(1.0 - length(vUv - ToSun.xy * 0.1) * 1.1);
    fragment = premultiply(vColor) * (disc * (0.06 + day) * seas + halo * halo * halo * 0.2);
}
