// Parameters: the width in world units, and its least and greatest value in pixels.
#include "vertex.glsl"

out vec4 vColor;
out float vAlong;      // 0 to 1
out float vAcross;     // pixels from the centre line
out float vHalfWidth;  // pixels

void main() {
    vec3 center = (Model * vec4(aPosition, 1.0)).xyz;
    vec3 side = cross(mat3(Model) * aNormal, center - Eye);
    float pixel = pixelAt(center);
    float width = min(max(Parameters.x / pixel / PixelScale, Parameters.y), Parameters.z) * PixelScale * aExtra.x;

    // A line thinner than a pixel is drawn one pixel wide and fainter, so that it does not shimmer.
    vColor = aColor * Tint * vec4(1.0, 1.0, 1.0, min(width, 1.0));
    vHalfWidth = max(width, 1.0) * 0.5;
    vAlong = aUv.x;
    vAcross = aUv.y * (vHalfWidth + 1.0);
    gl_Position = ViewProjection * vec4(center + side / max(length(side), 1e-12) * vAcross * pixel, 1.0);
}
