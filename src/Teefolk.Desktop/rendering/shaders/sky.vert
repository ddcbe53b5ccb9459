uniform vec3 right;
uniform vec3 up;
uniform vec3 forward;

out vec3 vRay;

void main() {
    // One triangle that covers the view, at the far plane.
    vec2 corner = vec2(gl_VertexID / 2, gl_VertexID % 2) * 4.0 - 1.0;
    gl_Position = vec4(corner, 1.0, 1.0);
    vRay = forward + right * corner.x + up * corner.y;
}
