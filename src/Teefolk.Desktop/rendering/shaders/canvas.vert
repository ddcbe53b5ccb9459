uniform mat4 viewProjection;

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

out vec2 texel;
flat out vec4 tint;

void main()
{
    texel = uv;
    tint = color;
    gl_Position = viewProjection * vec4(position, 1.0);
}
