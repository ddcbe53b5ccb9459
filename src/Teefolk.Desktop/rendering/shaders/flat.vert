layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform mat4 viewProjection;
uniform vec2 fogLine;
uniform vec3 eye;

// The share of the way to the eye by which a projection is lifted off its ground; it stays on the same pixels.
uniform float lift;

out vec2 vUv;
out vec4 vColor;

void main() {
    gl_Position = viewProjection * vec4(mix(position, eye, lift), 1.0);
    vUv = uv;
    vColor = color * (1.0 - clamp(gl_Position.w * fogLine.x + fogLine.y, 0.0, 1.0));
}
