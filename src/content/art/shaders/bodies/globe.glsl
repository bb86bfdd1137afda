// What the surfaces of all bodies share. A shader's "-close" twin defines CLOSE and includes it.
#include "surface.glsl"
#include "lighting.glsl"

uniform sampler2D Map;
uniform vec4 Air;  // the haze towards the limb, and its strength

flat in vec3 vEye;

// Enough blue on the night side to tell a body from the sky.
#define Starshine (vec3(0.022, 0.032, 0.062) * Starlight)
const float GrainDiameter = 900.0;

float diameter() {
    return length(Model[0].xyz);
}

#ifdef CLOSE
uniform sampler2D Grain;

// Fine detail from -1 to 1, cast from three sides. It fades in from the distance at which this shader takes over.
vec4 grain(out vec3 slope) {
    vec3 weights = vLocal * vLocal;
    weights *= weights * weights;
    weights /= weights.x + weights.y + weights.z;
    weights *= ramp(1.0, 2.5, diameter() / (distance(vPosition, vEye) * PixelSlope * GrainDiameter));

    vec3 place = vLocal * 7.0;
    vec4 x = (texture(Grain, place.yz) * 2.0 - 1.0) * weights.x;
    vec4 y = (texture(Grain, place.zx) * 2.0 - 1.0) * weights.y;
    vec4 z = (texture(Grain, place.xy) * 2.0 - 1.0) * weights.z;
    slope = mat3(Model) * vec3(y.y + z.x, x.x + z.y, x.y + y.x) / diameter();
    return x + y + z;
}
#else
vec4 grain(out vec3 slope) {
    slope = vec3(0.0);
    return vec4(0.0);
}
#endif

// Sunlight on a slope, rounded off so that it fades into the night rather than ending on a line.
float daylight(float facing, float softness) {
    float lit = saturate((facing + softness) / (1.0 + softness));
    float rounded = lit * lit / (lit + softness * 1.5) * (1.0 + softness * 1.5);
    return rounded * (1.35 - 0.35 * rounded);
}

// A night that is brightened for a close-up gets its extra light from the upper left, so that it still looks round.
vec3 starshineOn(vec3 normal) {
    float facing = saturate(dot(normal, ViewUp * 0.62 - ViewRight * 0.5 - ViewForward * 0.6));
    return Starshine * mix(1.0, 0.14 + 1.15 * facing * facing, saturate(Starlight - 1.0));
}

// Veils a linear colour with air towards the limb and encodes it.
vec4 finish(vec3 color, vec3 normal, vec3 toEye, vec3 toSun) {
    float limb = 1.0 - saturate(dot(normal, toEye));
    float day = ramp(-0.3, 0.6, dot(normal, toSun));
    color = mix(color, toLinear(Air.rgb) * (day * day + 0.025), Air.a * (0.04 + limb * limb * limb));
    color += Starshine * limb * limb * limb * 0.35;
    return vec4(toDisplay(color) + dither(gl_FragCoord.xy), 1.0);
}
