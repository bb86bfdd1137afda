#include "surface.glsl"
#include "lighting.glsl"
#include "rings.glsl"

void main() {
    vec3 place = (vPosition - Model[3].xyz) / length(Model[0].xyz);
    vec3 toSun = sunwardFrom(vPosition);
    float clearance = length(place - toSun * min(dot(place, toSun), 0.0));
    vec3 light = mix(vec3(0.15, 0.17, 0.25), toDisplay(Lights[0].color.rgb) * 0.86, ramp(0.47, 0.52, clearance));
    fragment = ringAt(length(vLocal)) * vec4(light, 1.0);
}
