// Spreads a unit disc out to the horizon, wherever the eye is.
#include "vertex.glsl"
#include "evening.glsl"

out vec3 vPosition;

void main() {
    vec2 place = Eye.xz + normalize(aPosition.xz + 1e-9) * step(1.0, length(aPosition.xz)) * Sea.y;
    vPosition = vec3(place.x, Sea.x, place.y);
    gl_Position = ViewProjection * vec4(vPosition, 1.0);
}
