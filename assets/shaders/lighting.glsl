// A small photographer's studio, in linear light: a warm key that casts the shadows, a cool fill, a dome and a rim.
uniform vec4 eye;
uniform mat4 worldToShadow;
uniform sampler2DShadow shadowMap;

// The distance between the filter's taps in the map; 0 is a hard shadow.
uniform float shadowSpread;
uniform float shadowStrength;

const vec3 Key = vec3(0.82, 0.74, 0.60);
const vec3 ToKey = vec3(0.12, 0.73, -0.673);
const vec3 Fill = vec3(0.47, 0.47, 0.48);
const vec3 ToFill = vec3(0.97, 0.12, 0.2);
const vec3 DomeTop = vec3(0.31, 0.34, 0.42);
const vec3 DomeBottom = vec3(0.31, 0.25, 0.23);
const vec3 Rim = vec3(0.22, 0.22, 0.24);

// Light creeps this far round a form, as it does in wax and fruit.
const float Wrap = 0.2;
const float ShadowLift = 0.035;

float keyVisibility(vec3 position, vec3 normal) {
    vec3 p = (worldToShadow * vec4(position + normal * ShadowLift, 1.0)).xyz;

    // Each tap follows the surface's slope, or a wide filter would shade a slanted surface with itself.
    vec3 n = mat3(worldToShadow) * normal;
    vec2 slope = clamp(n.xy / max(-n.z, 1e-4), -2.5, 2.5);
    vec3 u = vec3(1.0, 0.0, slope.x) * shadowSpread, v = vec3(0.0, 1.0, slope.y) * shadowSpread;
    float lit = texture(shadowMap, p + 1.2 * u + 0.4 * v) + texture(shadowMap, p - 1.2 * u - 0.4 * v)
              + texture(shadowMap, p - 0.4 * u + 1.2 * v) + texture(shadowMap, p + 0.4 * u - 1.2 * v);

    // Far below the tray a real shadow would have all but dissolved.
    return mix(1.0, lit / 4.0, shadowStrength * clamp(1.3 + position.y, 0.3, 1.0));
}

// What a mirror would show: a bright ceiling over a warm floor, and tall soft boxes whose edges sweep over a moving blade.
vec3 studio(vec3 ray, vec3 position, float roughness) {
    float blur = 0.12 + roughness;
    vec3 room = mix(vec3(0.42, 0.39, 0.38), vec3(0.86, 0.91, 1.0), smoothstep(-blur, blur, ray.y + 0.25));
    float sweep = abs(fract(0.9 * ray.z + 0.35 * ray.x + 0.42 * position.z + 0.5 * position.y) - 0.5) * 2.0;
    return room * (0.78 + (1.0 - roughness) * 1.05 * smoothstep(0.42 + 0.5 * blur, 0.3 - 0.5 * blur, sweep));
}

vec3 shade(vec3 position, vec3 normal, vec3 albedo, float roughness, float metallic) {
    vec3 toEye = normalize(eye.xyz - position);
    float facing = dot(normal, toEye), keyFacing = dot(normal, ToKey);
    float visible = keyVisibility(position, normal);

    // The tray's top is y = 0, and hides part of the dome from whatever stands close above it.
    float open = 1.0 - 0.3 * smoothstep(0.3, 0.0, abs(position.y)) * smoothstep(0.7, -0.3, normal.y);
    vec3 light = Key * visible * max(keyFacing + Wrap, 0.0) / (1.0 + Wrap)
        + open * (Fill * max(dot(normal, ToFill), 0.0) + mix(DomeBottom, DomeTop, normal.y * 0.5 + 0.5));

    float edge = 1.0 - clamp(facing, 0.0, 1.0);
    edge *= edge * edge;
    float gloss = 1.0 - roughness;
    vec3 mirror = mix(vec3((0.035 + 0.25 * edge) * gloss * gloss), mix(albedo, vec3(1.0), 0.4 * edge), metallic);
    vec3 reflected = studio(2.0 * facing * normal - toEye, position, roughness) * open * (0.75 + 0.25 * visible);

    // A rational stand-in for a power of the half vector: the same soft spot without the logarithm.
    float off = 1.0 - dot(normal, normalize(toEye + ToKey));
    float spot = 1.0 / (1.0 + off / max(roughness * roughness * roughness * 0.22, 0.004));
    vec3 highlight = Key * mix(vec3(1.4 * gloss * gloss + 0.02), albedo * 1.2, metallic) * spot * spot * visible;

    // Metals keep a little diffuse light, so that they stay toy-bright from every side.
    return albedo * light * (1.0 - 0.72 * metallic) + mirror * reflected + highlight + Rim * edge * open * (0.35 + 0.65 * albedo);
}

// Leaves painted colours as they are and rolls only the brightest light off towards white.
vec3 softClip(vec3 colour) {
    const float Knee = 0.8;
    vec3 over = max(colour - Knee, 0.0);
    return min(colour, Knee) + (1.0 - Knee) * over * inversesqrt(over * over + (1.0 - Knee) * (1.0 - Knee));
}
