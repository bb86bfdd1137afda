// A white-hot thread in a coloured halo, which shimmers along its length and fades at its far end.
#include "ribbon.glsl"

void main() {
    float halo = saturate(1.0 - abs(vAcross) / vHalfWidth);
    float core = saturate(vHalfWidth * 0.12 + 0.6 - abs(vAcross));
    float shimmer = 0.85 + 0.15 * sin(vAlong * 60.0 - Seconds * 24.0);
    vec3 light = vColor.rgb * halo * halo * 0.6 * shimmer + mix(vColor.rgb, vec3(1.0), 0.55) * core * 0.8;
    fragment = vec4(light * vColor.a * ramp(1.0, 0.985, vAlong), 0.0);
}
