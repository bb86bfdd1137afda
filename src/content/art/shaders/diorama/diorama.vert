// Scenery fills the screen, so all of its lighting but the shadow is worked out here and not for each pixel.
#include "vertex.glsl"
#include "lighting.glsl"
#include "power.glsl"

out vec3 vShade;  // linear: the colour in shadow
out vec3 vKey;    // linear: what the key light adds to it
out vec3 vShadowPlace;

const vec3 UnlitGlass = vec3(0.05, 0.06, 0.11);
const float ShadowBias = 0.0014;  // of the shadow map's width

void main() {
    vec3 position = (Model * vec4(aPosition, 1.0)).xyz;
    vec3 normal = normalize(mat3(Model) * aNormal);
    vec3 color = toLinear(aColor.rgb * Tint.rgb);

    float isLamp = step(1.0, aExtra.x);
    vec3 albedo = mix(color, UnlitGlass, isLamp);
    vec3 emitted = color * aExtra.x * mix(1.0, powerAt(position), isLamp);

    // Walls see less of the sky where they meet the ground.
    float openness = mix(mix(0.55, 1.0, saturate(position.y * 0.2)), 1.0, abs(normal.y));
    vec3 shade = albedo * (ambientOn(normal) * openness + lampsOn(position, normal)) + emitted;
    vec3 key = albedo * Lights[0].color.rgb * saturate(dot(normal, directionTo(Lights[0], position)));

    float depth = distance(position, Eye) * FogDensity;
    float clarity = 1.0 / (1.0 + depth * depth * depth);
    vShade = mix(FogColor.rgb, shade, clarity);
    vKey = key * clarity;
    vec3 offSurface = normalize(mat3(ShadowProjection) * normal) * ShadowBias;
    vShadowPlace = (ShadowProjection * vec4(position, 1.0)).xyz + offSurface - vec3(0.0, 0.0, ShadowBias * 0.5);
    gl_Position = ViewProjection * vec4(position, 1.0);
}
