// The dome begins just under the horizon. Its rows are close enough for its colours to be worked out here.
#include "vertex.glsl"
#include "evening.glsl"

out vec3 vColor;

void main() {
    float rise = aNormal.y - altitudeOf(vec3(0.0)) * (1.0 - aNormal.y);
    vec3 direction = normalize(vec3(aNormal.x, rise, aNormal.z));
    vColor = skyColor(direction, altitudeOf(direction));
    gl_Position = ViewProjection * vec4(direction, 0.0);
    gl_Position.z = gl_Position.w * 0.999999;
}
