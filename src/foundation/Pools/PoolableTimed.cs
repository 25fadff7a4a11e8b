namespace Fennoway.Utils;

/// <summary>A pooled object that gives itself back after a while, also while the game stands still.</summary>
public class PoolableTimed : Poolable
{
    private float delay = 1;
    private Tween? tween;

    public PoolableTimed Init()
    {
        tween?.Kill();
        tween = Tween.Delay(delay, Destroy).For(this);
        return this;
    }

    public PoolableTimed Init(float delay)
    {
        this.delay = delay;
        return Init();
    }

    public override void Destroy()
    {
        tween?.Kill();
        tween = null;
        base.Destroy();
    }
}
