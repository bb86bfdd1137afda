in vec3 vColor;
in float vSharpness;

out vec4 fragment;

void main() {
    vec2 offset = gl_PointCoord * 2.0 - 1.0;
    float squared = dot(offset, offset);
    float core = 1.0 / (1.0 + squared * vSharpness);
    fragment = vec4(vColor * max(1.0 - squared, 0.0) * core * mix(core, 1.0, 0.12), 0.0);
}
