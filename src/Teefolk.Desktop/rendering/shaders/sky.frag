uniform vec4 zenith;
uniform vec4 horizon;

in vec3 vRay;

out vec4 pixel;

void main() {
    float rise = vRay.y * inversesqrt(dot(vRay, vRay));

    // Below the horizon the sky deepens again, more slowly, for islands that float over nothing.
    float clear = 1.0 - min(max(rise * 1.7, -rise * 0.45), 1.0);
    pixel = vec4(mix(zenith.rgb, horizon.rgb, clear * clear), 1.0);
}
