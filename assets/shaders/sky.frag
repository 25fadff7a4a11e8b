// Mixed in sRGB, where two pastels meet evenly.
uniform vec4 _Color1 = vec4(0.95, 0.93, 0.88, 1.0);
uniform vec4 _Color2 = vec4(0.95, 0.93, 0.88, 1.0);
uniform float _Intensity = 1.0;
uniform float _Exponent = 1.0;

in vec2 place;
out vec4 fragment;

void main() {
    vec3 colour = mix(_Color1.rgb, _Color2.rgb, pow(max(place.y, 1e-4), _Exponent)) * _Intensity;

    // A breath of light behind the object, and a dither against banding.
    vec2 fromMiddle = (place - vec2(0.5, 0.52)) * vec2(1.3, 2.1);
    float halo = max(1.0 - dot(fromMiddle, fromMiddle), 0.0);
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    fragment = vec4(mix(colour, vec3(1.0), 0.2 * halo * halo) + dither / 255.0, 1.0);
}
