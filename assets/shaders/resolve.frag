// The world's samples averaged into a premultiplied colour, to be laid over the sky.
uniform sampler2D world;

in vec2 place;
out vec4 fragment;

void main() {
    fragment = texelFetch(world, ivec2(place * vec2(textureSize(world, 0))), 0);
}
