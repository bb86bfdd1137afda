#include "surface.glsl"
#include "lighting.glsl"

void main() {
    float glow = vExtra.x;
    float gloss = vExtra.y;
    vec3 albedo = toLinear(vColor.rgb);
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    vec3 toEye = normalize(Eye - vPosition);
    vec3 toKey = directionTo(Lights[0], vPosition);

    vec3 key = lightAt(0, vPosition) * shadowAt(vPosition, normal) * saturate(dot(normal, toKey));
    vec3 light = key + ambientOn(normal) + lampsOn(vPosition, normal);
    float highlight = lobe(dot(normal, normalize(toKey + toEye)), 24.0);
    float rim = lobe(1.0 - saturate(dot(normal, toEye)), 3.0);
    vec3 sheen = gloss * (key * highlight * (albedo + 0.25) + AmbientSky * rim * 2.0);

    vec3 color = mix(albedo * light + sheen, albedo * max(glow, 1.0), saturate(glow));
    fragment = premultiply(vec4(toDisplay(throughFog(color, vPosition)) + dither(gl_FragCoord.xy), vColor.a));
}
