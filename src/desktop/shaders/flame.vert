// Parameters: width, length and throttle. aExtra.x is 0 for the plume and 1 for the glow at the nozzle.
#include "vertex.glsl"

out vec2 vUv;  // x from -1 to 1; y from 0 at the nozzle to 1 at the tip, or from -1 to 1 for the glow
out float vIsGlow;
out float vStrength;

void main() {
    float throttle = Parameters.z;
    float flicker = 1.0 + 0.05 * sin(Seconds * 47.0) + 0.04 * sin(Seconds * 29.0 + 1.0);
    float width = Parameters.x * length(Model[0].xyz) * (0.6 + 0.4 * min(throttle, 1.0));
    vec3 nozzle = Model[3].xyz;
    vec3 plume = -Model[2].xyz * Parameters.y * throttle * flicker;
    vec3 side = cross(normalize(plume), normalize(nozzle - Eye));
    float broadside = max(length(side), 1e-4);

    vec2 corner = aUv * 2.0 - 1.0;
    vec3 position;
    if (aExtra.x > 0.5) {
        position = nozzle + plume * 0.12 + (ViewRight * corner.x + ViewUp * corner.y) * width * 2.2 * flicker;
        vUv = corner;
        vStrength = min(throttle, 1.0) * mix(1.1, 0.45, broadside);
    } else {
        position = nozzle + plume * aUv.y + side / broadside * corner.x * width;
        vUv = vec2(corner.x, aUv.y);
        vStrength = min(throttle * 3.0, 1.0) * ramp(0.05, 0.4, broadside);
    }

    vIsGlow = aExtra.x;
    gl_Position = ViewProjection * vec4(position, 1.0);
}
