#include "globe.glsl"
#include "palette.glsl"

const vec3 LampTint = vec3(1.0, 0.88, 0.7);

void main() {
    vec3 normal = normalize(vNormal);
    vec3 toSun = sunwardFrom(vPosition);
    vec3 east = normalize(cross(normal, Model[1].xyz) + 1e-6);
    vec3 north = cross(east, normal);

    vec3 fineSlope;
    vec4 fine = grain(fineSlope);
    vec3 ground = texture(Map, vUv).rgb;
    vec3 bumped = normalize(normal - east * (ground.r * 2.0 - 1.0) - north * (ground.g * 2.0 - 1.0) - fineSlope);

    float aboveHorizon = ramp(-0.16, 0.12, dot(normal, toSun));
    vec3 sunlight = Lights[0].color.rgb * daylight(dot(bumped, toSun), 0.08) * aboveHorizon;

    // Light from straight above would flatten the ground, so it is shaded as if it came from the upper left.
    float relief = max(1.0 + dot(bumped - normal, ViewUp - ViewRight) * 2.0, 0.15);
    vec3 night = (starshineOn(normal) * 1.25 + lampsOn(vPosition, normal) * LampTint) * relief;
    sunlight *= mix(1.0, relief * 0.86, 0.7 * saturate(dot(normal, toSun) * 2.0 - 1.0));
    vec3 albedo = toLinear(palette(ground.b + fine.b * 0.22));
    fragment = finish(albedo * (sunlight + night), normal, normalize(vEye - vPosition), toSun);
}
