// The glare of lamps, many to a mesh. aExtra: the diameter, and the seconds between blinks or 0 for a steady lamp.
#include "vertex.glsl"
#include "power.glsl"

out vec4 vColor;
out vec2 vUv;
out float vVariation;

void main() {
    vec3 center = (Model * vec4(aPosition, 1.0)).xyz;
    float radius = aExtra.x * 0.5;
    float pulse = aExtra.y > 0.0 ? ramp(0.2, 0.9, sin(Seconds * 6.2832 / aExtra.y + center.x)) : 1.0;

    // Drawn nearer than the lamp, so that the lamp's own housing does not cut into it.
    center += normalize(Eye - center) * radius;
    vColor = aColor * vec4(1.0, 1.0, 1.0, pulse * powerAt(center));
    vUv = aUv;
    vVariation = 0.0;
    gl_Position = ViewProjection * vec4(center + (ViewRight * aUv.x + ViewUp * aUv.y) * radius, 1.0);
}
