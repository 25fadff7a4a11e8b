// Keywords are plain uniforms, so that this is one program and nothing has to be compiled when a cut starts.
#include "lighting.glsl"

uniform sampler2D _MainTex;
uniform vec3 _Color = vec3(1.0);
uniform vec3 _Emission;
uniform float _Roughness = 0.6;
uniform float _Metallic;

uniform bool BOOLEAN_BEND_ON;
uniform bool ANIMATE_GLOW;
uniform float _Animate;
uniform float time;

uniform bool USE_KNIFE_SHADOW;
uniform sampler2D __KnifeShadow;
uniform vec4 __KnifeShadow_ST;
uniform float __KnifeShadowOpacity;

uniform bool USE_HINT;
uniform vec4 _Hint;
uniform vec4 _HintColorStart;
uniform vec4 _HintColorEnd;

in vec3 worldPosition;
in vec3 worldNormal;
in vec3 uvAndLocalX;

out vec4 fragment;

// Mipmaps alone blur a surface that is seen as flatly as the tray.
const float Sharpen = -0.6;
const float GlowPulse = 0.35, GlowSpeed = 7.0;
const float KnifeReach = 0.85;

vec3 toLinear(vec3 c) { return c * (c * (c * 0.305306 + 0.682171) + 0.012523); }

vec3 toSrgb(vec3 c) {
    vec3 root = sqrt(c);
    return min(12.92 * c, root * (1.12661 - 0.12661 * root) + 0.0025);
}

// Only on what faces up, which spares the blade itself and the cut face.
float knifeShade(vec3 normal) {
    if (!USE_KNIFE_SHADOW || BOOLEAN_BEND_ON) return 1.0;
    float line = textureLod(__KnifeShadow, worldPosition.xz * __KnifeShadow_ST.xy + __KnifeShadow_ST.zw, 0.0).a;
    float under = smoothstep(KnifeReach, KnifeReach - 0.15, abs(worldPosition.z));
    return 1.0 - __KnifeShadowOpacity * line * under * smoothstep(0.0, 0.5, normal.y);
}

// A slice has an origin of its own, so the band belongs to the uncut part only.
vec3 withHint(vec3 colour) {
    float x = uvAndLocalX.z, pixel = fwidth(x) + 1e-5;
    if (!USE_HINT || BOOLEAN_BEND_ON) return colour;
    float inside = min(x - _Hint.x, _Hint.x + _Hint.y - x) / pixel;
    vec4 band = mix(_HintColorStart, _HintColorEnd, clamp((x - _Hint.x) / max(_Hint.y, 1e-4), 0.0, 1.0));

    // A pale edge keeps a green band readable on a green skin.
    band = mix(vec4(1.0, 1.0, 1.0, 0.9), band, clamp(inside - 1.5, 0.0, 1.0));
    return mix(colour, band.rgb, band.a * _Hint.z * clamp(inside + 0.5, 0.0, 1.0));
}

void main() {
    vec3 normal = worldNormal * inversesqrt(dot(worldNormal, worldNormal) + 1e-12);
    vec3 albedo = _Color * toLinear(texture(_MainTex, uvAndLocalX.xy, Sharpen).rgb);
    float glow = ANIMATE_GLOW ? 1.0 + _Animate * GlowPulse * sin(time * GlowSpeed) : 1.0;

    vec3 colour = shade(worldPosition, normal, albedo * knifeShade(normal), _Roughness, _Metallic) + _Emission * glow;
    fragment = vec4(withHint(toSrgb(softClip(colour))), 1.0);
}
