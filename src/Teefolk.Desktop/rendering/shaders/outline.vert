layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;

uniform mat4 viewProjection;
uniform mat4 model;
uniform mat4 normalModel;
uniform vec3 eye;

// The outline's thickness at a distance of one unit, and how far the mesh is brought toward the eye.
uniform float swell;
uniform float advance;

void main() {
    vec3 world = (model * vec4(position, 1.0)).xyz;
    float range = distance(eye, world);
    world += normalize(mat3(normalModel) * normal) * swell * range;
    gl_Position = viewProjection * vec4(mix(world, eye, min(advance / range, 0.5)), 1.0);
}
