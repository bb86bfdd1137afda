// Noise and craters in three dimensions, for painting maps of a sphere without seams or pinched poles.
// A "relief" is a vec4: the slope in xyz and the height in w.
#include "maths.glsl"

in vec2 vUv;

out vec4 fragment;

const float Pi = 3.14159265;

// The lattice repeats after this many cells, which a tiling map sets to its frequency.
float period = 4096.0;

// The point of the unit sphere under this pixel. Mirrors Primitives.DirectionAt.
vec3 mapDirection() {
    float longitude = vUv.x * 2.0 * Pi;
    float latitude = (vUv.y - 0.5) * Pi;
    return vec3(-sin(longitude) * cos(latitude), sin(latitude), cos(longitude) * cos(latitude));
}

// Three numbers from 0 to 1 for a cell of the lattice.
vec3 scatter(vec3 cell) {
    uvec3 index = uvec3(ivec3(cell) & (int(period) - 1));
    uint bits = index.x * 0x9E3779B1u + index.y * 0x7FEB352Du + index.z * 0x846CA68Bu + 0x1234567u;
    bits = (bits ^ (bits >> 15)) * 0x2C1B3C6Du;
    bits ^= bits >> 13;
    return vec3(ivec3(uvec3(bits, bits >> 10, bits >> 20) & 1023u)) / 1023.0;
}

// One corner's share of a smooth random field: a random slope that dies away with distance.
vec4 ripple(vec3 corner, vec3 point) {
    vec3 offset = point - corner;
    vec3 slope = scatter(corner) * 2.0 - 1.0;
    float weight = max(1.0 - dot(offset, offset), 0.0);
    float height = dot(slope, offset);
    return weight * weight * vec4(weight * slope - 6.0 * height * offset, weight * height);
}

// A relief with features about one unit across and heights within about -1 to 1.
vec4 relief(vec3 point) {
    vec3 cell = floor(point);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < 8; i++) {
        sum += ripple(cell + vec3(i & 1, (i >> 1) & 1, i >> 2), point);
    }

    return sum * 2.2;
}

float noise(vec3 point) {
    return relief(point).w;
}

// Octaves of relief, each twice as fine as the last and `gain` times as high. The slope is per unit of `point`.
vec4 rugged(vec3 point, int octaves, float gain) {
    const mat3 Twist = mat3(2.0, 2.0, -1.0, -1.0, 2.0, 2.0, 2.0, -1.0, 2.0) * (2.0 / 3.0);
    mat3 octave = mat3(1.0);
    vec4 sum = vec4(0.0);
    float height = 1.0;
    for (int i = 0; i < octaves; i++) {
        vec4 layer = relief(octave * point + float(i) * 7.3);
        sum += height * vec4(layer.xyz * octave, layer.w);
        octave = Twist * octave;
        height *= gain;
    }

    return sum;
}

float fractal(vec3 point, int octaves) {
    return rugged(point, octaves, 0.52).w;
}

// Bowls with raised rims, at most one to a cell. The slope is in xyz; w is how much brighter the ground is.
vec4 craters(vec3 point, float density) {
    vec3 cell = floor(point - 0.5);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < 8; i++) {
        vec3 corner = cell + vec3(i & 1, (i >> 1) & 1, i >> 2);
        vec3 place = scatter(corner);
        vec3 traits = fract(place.yzx * 37.7 + place.zxy * 11.3);
        float radius = mix(0.14, 0.38, traits.x * traits.x);
        vec3 offset = (point - corner - 0.2 - place * 0.6) / radius;
        float away = length(offset);

        float wall = ramp(0.35, 0.9, away) * ramp(1.03, 0.9, away);
        float apron = ramp(0.95, 1.08, away) * ramp(1.7, 1.05, away);
        float freshness = traits.z * traits.z;
        float tone = freshness * ramp(1.8, 0.8, away) - 0.45 * ramp(0.9, 0.6, away);
        vec3 slope = offset / max(away, 1e-3) * (wall - 0.42 * apron) * mix(0.45, 1.0, traits.z);
        sum += step(traits.y, density) * vec4(slope, tone);
    }

    return sum;
}
