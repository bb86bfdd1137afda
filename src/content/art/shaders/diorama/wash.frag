in vec4 vColor;
in float vStrength;

out vec4 fragment;

void main() {
    fragment = vColor * vStrength * vStrength;
}
