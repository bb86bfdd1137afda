#include "globe.glsl"
#include "rings.glsl"

float ringShadow(vec3 toSun) {
    vec3 pole = Model[1].xyz / diameter();
    vec3 place = (vPosition - Model[3].xyz) / diameter();
    float rise = dot(toSun, pole);
    float travel = -dot(place, pole) / (abs(rise) < 1e-3 ? 1e-3 : rise);
    return 1.0 - 0.72 * ringAt(length(place + toSun * max(travel, 0.0))).a;
}

void main() {
    vec3 normal = normalize(vNormal);
    vec3 toSun = sunwardFrom(vPosition);
    vec3 toEye = normalize(vEye - vPosition);

    vec3 slope;
    vec4 fine = grain(slope);
    vec3 albedo = toLinear(texture(Map, vUv + fine.a * vec2(0.001, 0.004)).rgb * (1.0 + fine.a * 0.06));
    float limbDarkening = 0.55 + 0.45 * saturate(dot(normal, toEye) * 1.2);
    vec3 sunlight = Lights[0].color.rgb * daylight(dot(normal, toSun), 0.16) * ringShadow(toSun) * limbDarkening;
    vec3 night = starshineOn(normal) + lampsOn(vPosition, normal);
    fragment = finish(albedo * (sunlight * 0.88 + night), normal, toEye, toSun);
}
