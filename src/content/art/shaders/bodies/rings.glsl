uniform sampler2D Rings;

// The ring at a distance from the planet's centre, in diameters.
vec4 ringAt(float radius) {
    return texture(Rings, vec2((radius - 0.58) / (1.11 - 0.58), 0.5));
}
