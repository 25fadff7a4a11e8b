// Curls a slice whose origin is its bottom middle: above the axis it rolls towards +x around a cylinder. Bendable.Curl
// holds the same formula for the thrown slices, and a window test holds the two together.
uniform bool BOOLEAN_BEND_ON;
uniform float _BendAngle;
uniform float _BendHeight;
uniform vec4 _BendOffset;
uniform float halfThickness;

// In half thicknesses. Under 1 the inner face would pass through the cylinder's axis and turn inside out.
const float TightestRadius = 2.5;

// A shaving that goes round more than once winds inwards instead of running into itself.
const float WindingPerRadian = 0.035;

void bend(inout vec3 position, inout vec3 normal) {
    float above = position.y - _BendOffset.y;
    if (!BOOLEAN_BEND_ON || above <= 0.0 || _BendAngle < 1e-4 || _BendHeight <= 0.0) return;

    float radius = max(_BendHeight / (3.14159265 * _BendAngle), TightestRadius * halfThickness);
    float turn = above / radius;
    float s = sin(turn), c = cos(turn);
    float reach = (radius - position.x) / (1.0 + WindingPerRadian * max(turn - 3.14159265, 0.0));
    position.xy = vec2(radius - reach * c, _BendOffset.y + reach * s);
    normal.xy = vec2(normal.x * c + normal.y * s, normal.y * c - normal.x * s);
}
