uniform vec3 Palette0;
uniform vec3 Palette1;
uniform vec3 Palette2;
uniform vec3 Palette3;

// Runs through the four colours as the tone goes from 0 to 1.
vec3 palette(float tone) {
    vec3 steps = clamp(tone * 3.0 - vec3(0.0, 1.0, 2.0), 0.0, 1.0);
    return mix(mix(mix(Palette0, Palette1, steps.x), Palette2, steps.y), Palette3, steps.z);
}
