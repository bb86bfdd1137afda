// The sea is a ring. Its inner edge (aUv.y = 1) stays under the beach, and its outer edge keeps to the horizon.
#include "vertex.glsl"
#include "evening.glsl"

out vec3 vPosition;

void main() {
    vec2 place = mix(Eye.xz + normalize(aPosition.xz) * Sea.y, aPosition.xz, aUv.y);
    vPosition = vec3(place.x, Sea.x, place.y);
    gl_Position = ViewProjection * vec4(vPosition, 1.0);
}
