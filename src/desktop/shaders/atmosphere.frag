// Drawn on the far side of a shell around the globe, which hides all but the rim.
#include "surface.glsl"
#include "lighting.glsl"

uniform float Height;

flat in vec3 vEye;

void main() {
    vec3 center = Model[3].xyz;
    float radius = 0.5 * length(Model[0].xyz) / (1.0 + Height);
    vec3 ray = normalize(vPosition - vEye);
    vec3 lowest = vEye + ray * max(dot(center - vEye, ray), 0.0) - center;

    float thinning = saturate(1.0 - (length(lowest) / radius - 1.0) / (Height * 0.95));
    float density = thinning * thinning * thinning;
    vec3 toSun = sunwardFrom(center);
    float day = ramp(-0.45, 0.5, dot(normalize(lowest), toSun));
    float backlight = lobe(dot(ray, toSun), 3.0);

    vec3 air = mix(vColor.rgb, vec3(1.0), density * density * day * 0.35);
    fragment = vec4(air * vColor.a * density * (0.1 + 0.9 * day + 0.5 * backlight), 0.0);
}
