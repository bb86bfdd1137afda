// Belts of cloud, stirred along their edges.
#include "noise.glsl"
#include "palette.glsl"

uniform float Seed;
uniform float Bands;   // about how many belts lie between the equator and a pole
uniform float Swirl;   // how far eddies push them north and south
uniform float Sweep;   // how far the winds drag them into chevrons
uniform float Cirrus;  // white streaks above them
uniform vec4 Storm;    // the colour of a great oval

const vec2 StormCenter = vec2(0.45, 0.385);
const vec2 StormSize = vec2(0.036, 0.044);

vec2 turn(vec2 vector, float angle) {
    return mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * vector;
}

float beltsAt(float latitude) {
    float tone = 0.0;
    for (int i = 0; i < 6; i++) {
        tone += noise(vec3(Seed + 0.3, latitude * Bands * exp2(float(i)), 0.6)) * pow(0.62, float(i));
    }

    return tone;
}

void main() {
    vec3 direction = mapDirection();
    direction.xz = turn(direction.xz, Sweep * sqrt(direction.y * direction.y + 0.03));

    vec2 fromStorm = (vUv - StormCenter) / StormSize;
    float away = length(fromStorm);
    float nearStorm = Storm.a * exp(-away * away * 0.45);
    direction.y += (turn(fromStorm, nearStorm * 2.2).y * (1.0 - 0.6 * nearStorm) - fromStorm.y) * 0.14;

    vec3 point = direction * vec3(1.0, 2.2, 1.0) * (1.0 + Bands * 0.5) + Seed;
    vec3 flow = cross(rugged(point * 1.3, 3, 0.4).xyz, direction);
    float eddies = fractal(point + flow * 0.085, 6);
    float latitude = direction.y + eddies * Swirl * (0.55 + 0.4 * sin(direction.y * Bands * 2.4));
    float tone = 0.55 + beltsAt(latitude) * 0.5 + 0.2 * cos(latitude * Bands * 2.4) + eddies * min(Swirl * 1.6, 0.14);
    vec3 color = palette(mix(tone, 0.35, ramp(0.65, 1.0, abs(direction.y)) * 0.75));

    float rim = away + eddies * 0.13;
    color = mix(color, Palette3, Storm.a * ramp(1.35, 1.05, rim) * 0.7);
    color = mix(color, Storm.rgb * (0.88 + 0.2 * rim + 0.05 * sin(rim * 13.0)), Storm.a * ramp(1.05, 0.7, rim));

    float streaks = noise(vec3(direction.xz * 1.7, latitude * 19.0) + Seed) + eddies * 0.3;
    color = mix(color, vec3(0.92, 0.96, 1.0), Cirrus * ramp(0.42, 0.95, streaks) * 0.8);
    fragment = vec4(color, 1.0);
}
