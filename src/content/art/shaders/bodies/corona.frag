// Drawn on the far side of a shell around the sun.
#include "surface.glsl"

uniform float Height;

flat in vec3 vEye;

void main() {
    vec3 center = Model[3].xyz;
    float sunRadius = 0.5 * length(Model[0].xyz) / (1.0 + Height);
    vec3 ray = normalize(vPosition - vEye);
    vec3 lowest = (vEye + ray * max(dot(center - vEye, ray), 0.0) - center) / sunRadius;
    float radius = length(lowest);
    float height = max(radius - 1.0, 0.0);

    vec3 bearing = lowest / radius;
    vec3 drift = Seconds * vec3(0.2, -0.27, 0.1);
    vec3 waves = sin(bearing * vec3(9.0, 13.0, 11.0) + bearing.yzx * vec3(5.0, -4.0, 7.0) + drift);
    float streamers = 1.0 + (waves.x * waves.y + 0.4 * waves.z) * 0.26 * saturate(height * 4.0);

    float fade = saturate(1.0 - height / (Height * 0.98));
    float inner = 1.0 / (1.0 + height * 14.0);
    float outer = fade * fade * streamers / (1.0 + height * 3.2);
    vec3 light = vec3(1.0, 0.72, 0.32) * inner * inner * 0.55 + vec3(1.0, 0.5, 0.17) * outer * 0.62;
    fragment = vec4(light + dither(gl_FragCoord.xy), 0.0);
}
