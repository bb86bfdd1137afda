// The colours of the evening sky, which the sea mirrors. The palette runs from the horizon to the zenith.
#include "scene.glsl"
#include "palette.glsl"

uniform vec3 Afterglow;
uniform vec2 Sea;  // its level, and how far from the eye it ends

const vec2 West = vec2(-0.42, 0.91);

// The sine of the angle above the sea's edge. The world is small, so that edge lies well below eye level.
float altitudeOf(vec3 direction) {
    return direction.y + (Eye.y - Sea.x) / Sea.y;
}

vec3 skyColor(vec3 direction, float altitude) {
    float low = 0.12 / (max(altitude, 0.0) + 0.12);
    vec3 middle = mix(Palette2, Palette1, low);
    vec3 upper = mix(mix(Palette3, Palette2, low), middle, low);
    vec3 lower = mix(middle, mix(Palette1, Palette0, low), low);

    float west = saturate(dot(direction.xz, West));
    west *= west;
    west *= west;
    return mix(upper, lower, low) + Afterglow * west * west * low * low;
}
