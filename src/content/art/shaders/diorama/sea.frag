#include "evening.glsl"

in vec3 vPosition;

out vec4 fragment;

// Much like a sine of period 1, and cheaper.
float wave(float x) {
    float t = abs(fract(x) - 0.5) * 2.0;
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

void main() {
    vec3 direction = normalize(vPosition - Eye);
    float below = max(-altitudeOf(direction), 0.0);

    vec2 place = vPosition.xz;
    float swell = wave(place.x * 0.013 + place.y * 0.031 + Seconds * 0.03);
    float ripple = wave(place.y * 0.075 + swell * 0.45 + Seconds * 0.1) * wave(place.x * 0.022 - place.y * 0.017);

    vec3 mirrored = skyColor(direction, below * (0.78 + 0.12 * ripple) + 0.012);
    vec3 water = mix(vec3(0.92, 0.9, 1.0), vec3(0.7, 1.0, 1.08), saturate(below * 9.0));
    fragment = vec4(mirrored * water + dither(gl_FragCoord.xy), 1.0);
}
