#include "bend.glsl"

uniform mat4 localToWorld;
uniform mat4 worldToClip;

layout(location = 0) in vec3 inPosition;

void main() {
    vec3 position = inPosition, normal = vec3(0.0);
    bend(position, normal);
    gl_Position = worldToClip * (localToWorld * vec4(position, 1.0));
}
