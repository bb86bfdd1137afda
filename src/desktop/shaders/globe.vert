// Perspective stretches a sphere near the edge of a wide view into an egg. For a camera that looks straight at the
// plane of play, this shears the globe about that plane, so that it shows as a circle which matches its collider.
#include "placement.glsl"

uniform float Height;  // how far this mesh reaches above the globe, in radii

flat out vec3 vEye;  // where the eye would be to see the unsheared globe like this

void main() {
    place();
    vec3 center = Model[3].xyz;
    float diameter = length(Model[0].xyz) / (1.0 + Height);
    float depth = max(center.z - Eye.z, 1e-3);
    float weight = ramp(0.97, 0.999, ViewForward.z) * ramp(0.55, 0.9, depth / diameter);
    vec3 shift = vec3(center.xy - Eye.xy, 0.0) * weight;

    vEye = Eye + shift;
    gl_Position = ViewProjection * vec4(vPosition + shift * (vPosition.z - center.z) / depth, 1.0);
}
