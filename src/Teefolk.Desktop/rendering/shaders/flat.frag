uniform sampler2D picture;

in vec2 vUv;
in vec4 vColor;

out vec4 pixel;

void main() {
    pixel = vColor * texture(picture, vUv);
}
