#include "globe.glsl"

void main() {
    vec3 slope;
    float facing = saturate(dot(normalize(vNormal), normalize(vEye - vPosition)));
    float surface = texture(Map, vUv).r + grain(slope).a * 0.08;
    float heat = surface * 1.35 * (0.36 + 0.64 * sqrt(facing));
    vec3 color = mix(vec3(0.7, 0.2, 0.04), vec3(1.0, 0.6, 0.16), ramp(0.0, 0.42, heat));
    color = mix(color, vec3(1.0, 0.86, 0.46), ramp(0.35, 0.75, heat));
    fragment = vec4(mix(color, vec3(1.0, 0.98, 0.86), ramp(0.68, 1.05, heat)) + dither(gl_FragCoord.xy), 1.0);
}
