#include "bend.glsl"

uniform mat4 localToWorld;
uniform mat4 worldToClip;
uniform float time;
uniform bool ANIMATE_SCROLL;
uniform float _Animate;

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec2 inUv;

out vec3 worldPosition;
out vec3 worldNormal;
out vec3 uvAndLocalX;

const float ScrollSpeed = 3.0;

void main() {
    vec3 position = inPosition, normal = inNormal;
    bend(position, normal);
    worldPosition = (localToWorld * vec4(position, 1.0)).xyz;

    // Dividing by the squared scale keeps a normal upright on a stretched object.
    mat3 axes = mat3(localToWorld);
    worldNormal = axes * (normal / (vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2])) + 1e-12));

    float scroll = ANIMATE_SCROLL ? _Animate * fract(time * ScrollSpeed) : 0.0;
    uvAndLocalX = vec3(inUv.x + scroll, 1.0 - inUv.y, inPosition.x);
    gl_Position = worldToClip * vec4(worldPosition, 1.0);
}
