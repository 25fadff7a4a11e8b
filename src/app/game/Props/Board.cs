using Fennoway.Utils;

/// <summary>The tray that the object slides on, with the bowl that some have at their end.</summary>
public sealed class Board(Transform? bucket) : Poolable
{
    private const float FallTime = 0.7f;

    private readonly Vector3 bucketPos = bucket?.LocalPosition ?? default;

    public Transform? Bucket => bucket;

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

    public override void Destroy()
    {
        bucket.KillTweens();
        base.Destroy();
    }
}
