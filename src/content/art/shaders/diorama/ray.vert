// Turns a strip along z about its own axis to face the eye. aUv.x runs from -1 to 1 across it.
#include "vertex.glsl"

uniform float Width;

out vec2 vUv;

void main() {
    vec3 center = (Model * vec4(aPosition, 1.0)).xyz;
    vec3 side = normalize(cross(Model[2].xyz, Eye - center));
    float width = max(Width, 9.0 * PixelScale * pixelAt(center));
    vUv = aUv;
    gl_Position = ViewProjection * vec4(center + side * aUv.x * width * 0.5, 1.0);
}
