// The software renderer pays for every instruction and texture read of every pixel, and runs both sides of a branch.
// So each pattern is a variant of its own, made of a few multiplies.

uniform vec4 sunlight;
uniform vec4 shade;
uniform vec4 fogColor;
uniform vec3 toSun;
uniform float time;
uniform float strength;
uniform float gloss;
uniform float unlit;
uniform float cover;
uniform sampler2D picture;

in vec4 vColor;
in vec3 vLight;
#if defined(TEXTURED) || defined(TUNNEL)
in vec2 vUv;
#endif
#ifdef PATTERNED
in vec2 vPattern;
#endif
#ifdef GLOSSY
in vec3 vNormal;
in vec3 vToEye;
#endif
#ifdef CUTAWAY
in vec4 vClip;
uniform mat4 _Sights[4];
uniform int _SightCount;
uniform float _Aspect;
uniform float _Dot;
#endif

out vec4 pixel;

// Close to a sine of period 1.
float wave(float x) {
    float f = fract(x) * 2.0 - 1.0;
    return 4.0 * f * (1.0 - abs(f));
}

vec2 hash(vec2 cell) {
    vec3 h = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    h += dot(h, h.yzx + 33.33);
    return fract((h.xx + h.yz) * h.zy);
}

float saturate(float x) { return clamp(x, 0.0, 1.0); }

// -1 and 1 in turn, a unit each, blurring to 0 where the bands get finer than the pixels.
float bands(float x, float blur) {
    return clamp((abs(fract(x * 0.5) - 0.5) * 4.0 - 1.0) / (blur * 1.5 + 0.02), -1.0, 1.0) * saturate(1.5 - blur * 1.5);
}

#ifdef PATTERNED
vec3 pattern(vec3 base) {
    vec2 p = vPattern;
    vec2 blur = fwidth(p);
    float grain = max(blur.x, blur.y);
#if defined(STRIPES)
    return base * (1.0 + 0.05 * strength * bands(p.y, blur.y));
#elif defined(CHECKS)
    return base * (1.0 + 0.035 * strength * bands(p.x, blur.x) * bands(p.y, blur.y));
#elif defined(TUFTS)
    float patches = wave(p.x * 0.13 + 0.2 * wave(p.y * 0.17)) * wave(p.y * 0.11 + 0.3);
    vec2 cell = p * vec2(4.2, 2.8);
    vec2 chance = hash(floor(cell));
    vec2 at = fract(cell) - vec2(0.3, 0.1) - vec2(0.4, 0.35) * chance;

    // A tuft is a fan of three tapering blades that point away from the tee; the outer two are one blade, mirrored.
    float middle = abs(at.x) - 0.075 + 0.15 * at.y;
    float outer = abs(abs(at.x) - 0.07 - 0.55 * at.y) - 0.075 + 0.2 * at.y;
    float gap = max(min(middle, outer), -at.y);
    float tuft = saturate(0.5 - gap / (grain * 4.0 + 0.02)) * saturate(1.0 - grain * 7.0) * step(0.25, chance.y);
    return base * (1.0 + strength * (0.035 * clamp(patches * 6.0, -1.0, 1.0) + tuft * (chance.x < 0.5 ? 0.15 : -0.11)));
#elif defined(SAND)
    float ripple = wave(p.y * 2.2 + p.x * 0.7 + 0.3 * wave(p.x * 0.5)) * saturate(1.0 - grain * 5.0);
    vec2 chance = hash(floor(p * 11.0));
    vec2 at = fract(p * 11.0) - 0.2 - 0.6 * chance;
    float speck = saturate(1.5 - dot(at, at) * 70.0) * (chance.x - 0.5) * saturate(1.0 - grain * 24.0);
    return base * (1.0 + strength * (0.028 * ripple + 0.2 * speck));
#elif defined(STRATA)
    float level = p.y * 2.0 + 0.22 * wave(p.x * 0.19) + 0.08 * wave(p.x * 0.53);
    return base * (1.0 + strength * (0.06 * bands(level, blur.y * 2.0) + 0.035 * bands(level * 0.37, blur.y)));
#elif defined(WATER)
    float near = saturate(1.0 - grain * 1.3);
    float swell = wave(p.x * 0.21 + 0.2 * wave(p.y * 0.17 + time * 0.06) + time * 0.02)
                + wave(p.y * 0.29 + 0.22 * wave(p.x * 0.13 - time * 0.07));
    float crest = saturate(0.5 + (0.09 - abs(swell - 0.75)) / (grain * 2.0 + 0.02));
    vec3 water = base * (1.0 + 0.05 * strength * near * clamp(swell / (grain * 3.0 + 0.25), -1.0, 1.0));

    vec2 chance = hash(floor(p));
    vec2 at = abs(fract(p) - 0.2 - 0.6 * chance);
    float size = saturate(wave(time * 0.25 + chance.x * 7.0) * 3.0 - 2.0) * 0.17;
    float sparkle = saturate((size - at.x - at.y - 14.0 * at.x * at.y) / (grain + 0.01));
    return mix(water, vec3(1.0), saturate(strength * near * (crest * 0.26 + sparkle)));
#endif
}
#endif

#ifdef TUNNEL
uniform vec4 _Tint;
uniform vec4 _Tint1;
uniform float _Transparency;

vec4 tunnel() {
    vec2 lane = hash(vec2(floor(vUv.x * 56.0), 1.0));
    float streak = saturate(wave(vUv.y * (1.0 + lane.y) + time * (1.5 + lane.x) + lane.y * 9.0) * 2.0 - 0.6);
    vec4 color = mix(_Tint, _Tint1, streak * abs(wave(vUv.x * 28.0)));
    return vec4(color.rgb, color.a * _Transparency);
}
#endif

#ifdef CUTAWAY
// How much of the surface stays at this pixel: all of it, but before a sight and within its radius, an even screen of one
// pixel in four that thickens smoothly over the outer half of the radius, so that the cut reads as scenery made
// see-through rather than a hole, and no dots gather into grain where the screen is small.
float kept() {
    vec2 at = vClip.xy / vClip.w;
    float keep = 1.0;
    for (int i = 0; i < _SightCount; i++) {
        vec4 sight = _Sights[i / 4][i % 4];
        float away = length((at - sight.xy) * vec2(_Aspect, 1.0)) / sight.w;
        float before = step(vClip.w, sight.z);
        keep = min(keep, mix(1.0, 0.25 + 0.75 * smoothstep(0.45, 1.0, away), before));
    }
    return keep;
}

// A 4 x 4 ordered threshold, so that a share of the pixels is kept evenly. A quarter keeps every other pixel of every
// other row, the finest sparse screen there is; a large screen draws it in dots of several pixels, so that it reads alike.
float threshold() {
    ivec2 cell = ivec2(gl_FragCoord.xy / _Dot) & 3;
    int across = cell.x ^ cell.y;
    int rank = ((across & 1) << 3) | ((cell.y & 1) << 2) | (across & 2) | ((cell.y >> 1) & 1);
    return (float(rank) + 0.5) / 16.0;
}
#endif

void main() {
#ifdef CUTAWAY
    if (kept() < threshold()) discard;
#endif
    vec4 base = vColor;
#ifdef TUNNEL
    base *= tunnel();
#endif
#ifdef TEXTURED
    vec4 texel = texture(picture, vUv);
    base *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
#ifdef PATTERNED
    base.rgb = pattern(base.rgb);
#endif

    // Two tones, each sloping a little so that hills and round things keep their form.
    vec3 lit = sunlight.rgb * (0.86 + 0.18 * vLight.x);
    vec3 dim = shade.rgb * (1.0 + 0.09 * vLight.y + 0.06 * vLight.x);
    vec3 color = base.rgb * mix(mix(dim, lit, saturate(vLight.x * 9.0 - 0.3)), vec3(1.0), unlit);

#ifdef GLOSSY
    vec3 facing = normalize(vNormal);
    float highlight = saturate((dot(facing, normalize(toSun + vToEye)) - 0.965) * 70.0);
    float rim = saturate(1.0 - dot(facing, vToEye));
    color += gloss * (highlight * 0.5 + rim * rim * rim * 0.35);
#endif

    float fog = saturate(vLight.z);
    color = mix(color, fogColor.rgb * cover, fog * (2.0 - fog));
#ifdef BLENDED
    pixel = vec4(color * base.a, base.a * cover);
#else
    pixel = vec4(color, 1.0);
#endif
}
