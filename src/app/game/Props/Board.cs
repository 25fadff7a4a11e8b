using Fennoway.Utils;

/// <summary>The tray that the object slides on, with the bowl that some have at their end.</summary>
public sealed class Board(Transform? bucket) : Poolable
{
    private const float FallTime = 0.7f;

    // The measures that all tray models share.
    private const float TrayEnd = 0.2f, BowlRadius = 1.03f;
    private static readonly Vector3 BowlFloor = new(1, -1.5f, 0);
    private static readonly Curve BowlHeight = new((0.5f, 0), (0.7f, 0.06f), (0.87f, 0.25f), (0.96f, 0.53f), (BowlRadius, 0.55f));

    // A point that is further below a surface has not fallen into it, but passes underneath.
    private const float Skin = 0.2f;

    private readonly Vector3 bucketPos = bucket?.LocalPosition ?? default;

    public Board Init(BoardDef data)
    {
        bucket?.LocalPosition = bucketPos;
        Transform.LocalPosition = data.Offset;
        return this;
    }

    /// <summary>Lets the bowl give a little when the slice that is leaving now lands in it.</summary>
    public void DropObject()
    {
        if (bucket is null) return;
        bucket.KillTweens();
        bucket.LocalPosition = bucketPos;
        bucket.PunchPosition(new Vector3(0, -0.03f, 0), 0.5f, 3, 1).After(FallTime);
    }

    /// <summary>The shortest move that takes a point out of the tray or the bowl; zero for one in the open.</summary>
    /// <param name="pile">How high the bowl is filled.</param>
    public Vector3 WayOut(Vector3 world, float pile)
    {
        Vector3 point = world - Transform.Position;
        if (point is { X: < TrayEnd, Y: < 0 and > -Skin })
        {
            return -point.Y < TrayEnd - point.X ? Vector3.UnitY * -point.Y : Vector3.UnitX * (TrayEnd - point.X);
        }
        if (bucket is null) return default;

        point -= BowlFloor + bucket.LocalPosition - bucketPos;
        Vector3 outwards = point with { Y = 0 };
        float radius = outwards.Length(), wall = BowlHeight.Evaluate(radius);
        if (radius > BowlRadius || point.Y >= Math.Max(wall, pile) || point.Y < wall - 2 * Skin) return default;
        if (wall <= pile) return Vector3.UnitY * (pile - point.Y);

        const float Step = 0.01f;
        Vector3 normal = Vector3.Normalize(Vector3.UnitY - outwards / radius * (wall - BowlHeight.Evaluate(radius - Step)) / Step);
        return normal * normal.Y * (wall - point.Y);
    }

    public override void Destroy()
    {
        bucket.KillTweens();
        base.Destroy();
    }
}
