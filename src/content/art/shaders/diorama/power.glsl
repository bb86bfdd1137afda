// Lamps burn within so many units of the origin, so that a growing reach lights them one after another.
uniform float PowerReach;

float powerAt(vec3 position) {
    return saturate((PowerReach - length(position.xz)) * 0.2);
}
