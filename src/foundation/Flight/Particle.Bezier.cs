namespace Fennoway.Utils;

public sealed partial class Particle
{
    /// <summary>A cubic curve from p0 to p3.</summary>
    public readonly record struct Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        /// <param name="t">Clamped to 0..1.</param>
        public Vector3 GetPoint(float t)
        {
            t = Maths.Clamp01(t);
            float u = 1 - t;
            return u * u * u * p0 + 3 * t * u * u * p1 + 3 * t * t * u * p2 + t * t * t * p3;
        }

        /// <summary>Shows the tangents in red and the curve in yellow for so many seconds.</summary>
        public void DrawDebug(float time)
        {
            const int Segments = 100;
            DebugLine.Draw([p0, p1], new Color(1, 0, 0), time);
            DebugLine.Draw([p2, p3], new Color(1, 0, 0), time);
            var points = new Vector3[Segments + 1];
            for (int i = 0; i <= Segments; i++) points[i] = GetPoint((float)i / Segments);
            DebugLine.Draw(points, new Color(1, 1, 0), time);
        }
    }
}
