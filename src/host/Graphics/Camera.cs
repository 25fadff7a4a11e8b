namespace Kerf.Host;

/// <summary>A perspective view along its object's forward axis, filling the screen.</summary>
public sealed class Camera : Component
{
    private sealed class State
    {
        public Camera? Main;
    }

    /// <summary>The camera that the world is drawn with: the one enabled last.</summary>
    public static Camera? Main => RunLocal<State>.Value.Main;

    /// <summary>The vertical angle in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>On a screen narrower than this (width over height) the view keeps its width and grows taller.</summary>
    public float NarrowestAspect { get; set; } = 9f / 16;

    public float Near { get; set; } = 0.5f;
    public float Far { get; set; } = 60;

    /// <summary>World to view space, which is right-handed as GL expects it: the one place where z turns round.</summary>
    public Matrix4x4 View
    {
        get
        {
            Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 worldToLocal);
            return worldToLocal * Matrix4x4.CreateScale(1, 1, -1);
        }
    }

    /// <summary>View to clip space, with depth from −1 to 1.</summary>
    public Matrix4x4 Projection => new(
        1 / HalfSize.X, 0, 0, 0,
        0, 1 / HalfSize.Y, 0, 0,
        0, 0, (Far + Near) / (Near - Far), -1,
        0, 0, 2 * Far * Near / (Near - Far), 0);

    /// <summary>Half of what is seen at a distance of one.</summary>
    private Vector2 HalfSize => HalfSizeOn(Screen.Size);

    private Vector2 HalfSizeOn(Vector2 screen)
    {
        float aspect = screen.X / screen.Y;
        float height = MathF.Tan(FieldOfView * Maths.Radians / 2) * Math.Max(1, NarrowestAspect / aspect);
        return new Vector2(height * aspect, height);
    }

    /// <param name="depth">The distance in front of the camera.</param>
    public Vector3 ScreenToWorld(Vector2 point, float depth) =>
        Transform.TransformPoint(new Vector3((point / Screen.Size * 2 - Vector2.One) * HalfSize, 1) * depth);

    public Vector2 WorldToScreen(Vector3 point)
    {
        Vector3 local = Transform.InverseTransformPoint(point);
        return (local.XY() / local.Z / HalfSize + Vector2.One) / 2 * Screen.Size;
    }

    /// <summary>
    /// The point of this screen that looks where a point of a screen of another size looked: the picture grows and shrinks
    /// about its middle, and a screen narrower than the narrowest aspect sees more above and below.
    /// </summary>
    public Vector2 FromScreenOfSize(Vector2 point, Vector2 size) =>
        ((point / size * 2 - Vector2.One) * HalfSizeOn(size) / HalfSize + Vector2.One) / 2 * Screen.Size;

    public Ray ScreenToRay(Vector2 point) => new(Transform.Position, Vector3.Normalize(ScreenToWorld(point, 1) - Transform.Position));

    protected internal override void OnEnable() => RunLocal<State>.Value.Main = this;

    protected internal override void OnDisable()
    {
        if (Main == this) RunLocal<State>.Value.Main = null;
    }
}
