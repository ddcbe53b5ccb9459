layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 viewProjection;
uniform mat4 model;
uniform mat4 normalModel;
uniform vec4 tint;
uniform vec4 wash;
uniform vec3 eye;
uniform vec3 toSun;
uniform vec2 fogLine;
uniform float time;
uniform vec4 uvTransform;
uniform vec4 patternTransform;

out vec4 vColor;

// Facing the sun, facing up, and depth into the fog: all three interpolate exactly, so pixels need no normal.
out vec3 vLight;

#if defined(TEXTURED) || defined(TUNNEL)
out vec2 vUv;
#endif
#ifdef PATTERNED
out vec2 vPattern;
#endif
#ifdef GLOSSY
out vec3 vNormal;
out vec3 vToEye;
#endif
#ifdef CUTAWAY
out vec4 vClip;
#endif

#ifdef BLADES
uniform int _DisplacementCount;
uniform int _DisplacementSphereCount;
uniform mat4 _DisplacementTransformations[100];
uniform mat4 _DisplacementTransformationsInverse[100];

vec3 lean(vec3 world) {
    vec3 shift = vec3(0.13, 0.0, 0.07) * sin(time * 1.9 + world.x * 0.6 + world.z * 0.45);
    for (int i = 0; i < _DisplacementCount; i++) {
        vec3 local = (_DisplacementTransformationsInverse[i] * vec4(world, 1.0)).xyz;
        float reach = i < _DisplacementSphereCount ? length(local) : 2.0 * max(abs(local.x), max(abs(local.y), abs(local.z)));
        vec2 away = world.xz - _DisplacementTransformations[i][3].xz;
        away /= length(away) + 0.01;
        shift += vec3(away.x, -0.7, away.y) * 0.6 * (1.0 - smoothstep(0.6, 1.3, reach));
    }
    return shift;
}
#endif

void main() {
    vec3 world = (model * vec4(position, 1.0)).xyz;
    vec3 facing = normalize(mat3(normalModel) * normal);
#ifdef BLADES
    world += lean(world) * uv.y * uv.y;
#endif
    gl_Position = viewProjection * vec4(world, 1.0);
#ifdef CUTAWAY
    vClip = gl_Position;
#endif
    vColor = color * tint + vec4(wash.rgb, 0.0);
    vLight = vec3(dot(facing, toSun), facing.y, gl_Position.w * fogLine.x + fogLine.y);

#if defined(TEXTURED) || defined(TUNNEL)
    vUv = uv * uvTransform.xy + uvTransform.zw;
#endif
#if defined(STRATA)
    vPattern = vec2(world.x + world.z, world.y) * length(patternTransform.xy) + patternTransform.zw;
#elif defined(PATTERNED)
    vPattern = mat2(patternTransform.x, patternTransform.y, -patternTransform.y, patternTransform.x) * world.xz + patternTransform.zw;
#endif
#ifdef GLOSSY
    vNormal = facing;
    vToEye = normalize(eye - world);
#endif
}
