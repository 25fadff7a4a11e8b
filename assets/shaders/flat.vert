// Unlit, tinted quads: the UI and the world's particles.
uniform mat4 worldToClip;

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;

out vec2 uv;
out vec4 tint;

void main() {
    uv = vec2(inUv.x, 1.0 - inUv.y);
    tint = inColor;
    gl_Position = worldToClip * vec4(inPosition, 1.0);
}
