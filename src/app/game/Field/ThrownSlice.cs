/// <summary>
/// A finished slice on its way off the tray. It tumbles freely, comes to rest in the bowl if there is one, and dwindles
/// away at the end of its time. A few points of its curled surface stand for its shape.
/// </summary>
public sealed class ThrownSlice : Component
{
    private const float Lifetime = 2, ShrinkTime = 0.4f;
    private const float Friction = 0.45f, HighestPile = 0.35f;
    private const int PointCount = 160;

    private readonly RigidBody body = new() { Drag = 2, AngularDrag = 0.5f };
    private readonly Vector3[] points;
    private readonly float thickness, inertia;
    private readonly Board? board;
    private ThrownSlice? below;
    private float age, size = 1;

    private ThrownSlice(Slice slice, Board? board, ThrownSlice? below)
    {
        (thickness, this.board, this.below) = (slice.thickness, board, below);
        points = SampleSurface(slice);
        Vector3 center = body.CenterOfMass = points.Aggregate(Vector3.Add) / points.Length;
        inertia = Math.Max(0.01f, points.Average(point => Vector3.DistanceSquared(point, center)) / 2);
    }

    /// <summary>How high the earlier slices lie in the bowl. This one rests on them, and sinks as they dwindle.</summary>
    private float Pile => below is { IsAlive: true } ? Math.Min(HighestPile, below.Pile + below.thickness * below.size) : 0;

    /// <param name="place">From 0 to 1 among the slices that leave together; the later ones are thrown harder.</param>
    /// <param name="previous">The slice that was thrown before it.</param>
    public static ThrownSlice Throw(Slice slice, float place, Transform field, Board? board, ThrownSlice? previous)
    {
        SceneObject piece = slice.Bendable.SceneObject;

        // Off the object's holder, or the tray would drag it along in mid-air.
        Vector3 position = piece.Transform.Position;
        piece.Transform.SetParent(field);
        piece.Transform.Position = position;
        piece.Destroy(Lifetime);

        var thrown = new ThrownSlice(slice, board, previous);
        piece.Add(thrown.body);
        thrown.body.AddImpulse(float.Lerp(2, 4, place) * new Vector3(1, 0.2f, 0));
        thrown.body.AddTorqueImpulse(-2 * Vector3.UnitZ);
        return piece.Add(thrown);
    }

    protected override void LateTick()
    {
        age += Clock.Delta;
        Vector3 center = Transform.TransformPoint(body.CenterOfMass);
        size = Math.Max(0.01f, 1 - Ease.InQuad.Apply((age - Lifetime) / ShrinkTime + 1));
        Transform.LocalScale = new Vector3(size);
        Transform.Position += center - Transform.TransformPoint(body.CenterOfMass);
        if (board is { IsPooled: false }) Collide(board, center);
    }

    protected override void OnDestroy() => below = null;

    private void Collide(Board tray, Vector3 center)
    {
        Vector3 deepest = default;
        float pile = Pile;
        foreach (Vector3 local in points)
        {
            Vector3 point = Transform.TransformPoint(local), wayOut = tray.WayOut(point, pile);
            if (wayOut == default) continue;
            if (wayOut.LengthSquared() > deepest.LengthSquared()) deepest = wayOut;

            Vector3 arm = point - center, normal = Vector3.Normalize(wayOut);
            float support = Brake(arm, normal, float.MaxValue);
            Vector3 slide = SpeedAt(arm) - normal * Vector3.Dot(SpeedAt(arm), normal);
            if (slide.LengthSquared() > 1e-8f) Brake(arm, -Vector3.Normalize(slide), Friction * support);
        }
        Transform.Position += deepest;
    }

    private Vector3 SpeedAt(Vector3 arm) => body.Velocity + Vector3.Cross(body.AngularVelocity, arm);

    /// <summary>Stops a point from moving against the direction, with an impulse up to the limit.</summary>
    /// <returns>The impulse that it took.</returns>
    private float Brake(Vector3 arm, Vector3 direction, float limit)
    {
        Vector3 lever = Vector3.Cross(arm, direction), turn = lever / (inertia * size * size);
        float impulse = Maths.Clamp(-Vector3.Dot(SpeedAt(arm), direction) / (1 + Vector3.Dot(lever, turn)), 0, limit);
        body.AddImpulse(direction * impulse);
        body.AddTorqueImpulse(turn * impulse);
        return impulse;
    }

    private static Vector3[] SampleSurface(Slice slice)
    {
        Bendable bend = slice.Bendable;
        if (bend.SceneObject.Get<MeshRenderer>()?.Mesh is not { } mesh) return [default];
        float axis = slice.bendPosition - bend.Transform.LocalPosition.Y, halfThickness = mesh.Bounds.Extents.X;
        int corners = Enumerable.Range(0, mesh.SubMeshCount).Sum(part => mesh.GetIndices(part).Length);
        List<Vector3> samples = [];
        for (int part = 0; part < mesh.SubMeshCount; part++)
        {
            ReadOnlySpan<int> indices = mesh.GetIndices(part);
            for (int i = 0; i < indices.Length; i += corners / PointCount + 1)
            {
                samples.Add(Bendable.Curl(mesh.Positions[indices[i]], axis, bend.Angle, bend.Height, halfThickness));
            }
        }
        return samples.Count > 0 ? [.. samples] : [default];
    }
}
