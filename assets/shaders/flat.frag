uniform sampler2D picture;

// What is less opaque than this is left out, of the stencil too.
uniform float cutoff;

in vec2 uv;
in vec4 tint;
out vec4 fragment;

// Pictures are mostly shown a little under their size, where the next mipmap would only blur them.
const float Sharpen = -0.5;

void main() {
    fragment = texture(picture, uv, Sharpen) * vec4(tint.rgb * tint.a, tint.a);
    if (fragment.a < cutoff) discard;
}
