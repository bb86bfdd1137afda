// A shader that includes this is compiled for each LIGHTS count, COOKIE (a light's index or -1) and SHADOWS that it
// meets, since a software rasteriser pays for the branches that it does not take.
#include "scene.glsl"

uniform sampler2DShadow ShadowMap;
uniform sampler2D Cookie;

vec3 directionTo(Light light, vec3 position) {
    return normalize(light.position.xyz - position * light.position.w);
}

// The way to the sun as a globe sees it: leaning a little towards the viewer, so that a sun off to one side shows
// more than half of a world.
vec3 sunwardFrom(vec3 position) {
    return normalize(directionTo(Lights[0], position) - ViewForward * 0.38);
}

// The linear light that reaches a place, after distance, cone and cookie.
vec3 lightAt(int index, vec3 position) {
    Light light = Lights[index];
    vec3 offset = position - light.position.xyz;
    float reach = saturate(1.0 - dot(offset, offset) * light.color.w);
    float aim = dot(directionTo(light, position), -light.cone.xyz);
    float strength = reach * reach * ramp(light.cone.w, mix(light.cone.w, 1.0, 0.4), aim);
    if (index == COOKIE) {
        strength *= textureProj(Cookie, CookieProjection * vec4(position, 1.0)).a;
    }

    return light.color.rgb * strength;
}

// How much of the key light gets past other meshes.
float shadowAt(vec3 position, vec3 normal) {
#if SHADOWS
    float texel = 1.0 / float(textureSize(ShadowMap, 0).x);
    float worldTexel = texel / length(vec3(ShadowProjection[0].x, ShadowProjection[1].x, ShadowProjection[2].x));
    vec3 place = (ShadowProjection * vec4(position + normal * worldTexel * 2.0, 1.0)).xyz - vec3(0.0, 0.0, texel);
    vec3 spread = vec3(0.5, 0.25, 0.0) * texel;
    float lit = (texture(ShadowMap, place - spread) + texture(ShadowMap, place + spread)) * 0.5;
    vec2 edge = abs(place.xy - 0.5);
    return mix(lit, 1.0, ramp(0.45, 0.5, max(edge.x, edge.y)));
#else
    return 1.0;
#endif
}

vec3 ambientOn(vec3 normal) {
    return mix(AmbientGround, AmbientSky, normal.y * 0.5 + 0.5)
        + Fill * saturate(dot(normal, ViewUp * 0.5 - ViewForward * 0.87));
}

// The diffuse light of all but the key light.
vec3 lampsOn(vec3 position, vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 1; i < LIGHTS; i++) {
        sum += lightAt(i, position) * saturate(dot(normal, directionTo(Lights[i], position)));
    }

    return sum;
}

// Close to x^power for large powers, without the cost of pow.
float lobe(float x, float power) {
    float near = saturate(1.0 - (1.0 - x) * power * 0.125);
    near *= near;
    near *= near;
    return near * near;
}

vec3 throughFog(vec3 color, vec3 position) {
    float depth = distance(position, Eye) * FogDensity;
    return mix(FogColor.rgb, color, 1.0 / (1.0 + depth * depth));
}
