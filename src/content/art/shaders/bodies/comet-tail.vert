// A ribbon that faces the eye, like a line's. Parameters.x is its width in world units.
#include "vertex.glsl"

out vec4 vColor;
out float vAlong;   // 0 to 1
out float vAcross;  // -1 to 1

void main() {
    vec3 center = (Model * vec4(aPosition, 1.0)).xyz;
    vec3 side = cross(normalize(mat3(Model) * aNormal), normalize(center - Eye));
    float width = Parameters.x * aExtra.x;

    // Seen from within or end on, the ribbon would fold over itself, so it thins away and leaves the coma.
    float presence = ramp(0.2, 0.6, length(side)) * ramp(0.3, 1.2, distance(center, Eye) / width);
    vColor = aColor * Tint * vec4(1.0, 1.0, 1.0, presence);
    vAlong = aUv.x;
    vAcross = aUv.y;
    gl_Position = ViewProjection * vec4(center + side / max(length(side), 1e-6) * vAcross * width * 0.5, 1.0);
}
