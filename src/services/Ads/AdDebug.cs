namespace Tolk;

/// <summary>Ad switches to inspect in test mode. It lasts one frame, and its end gives the ads back to the SDK.</summary>
public sealed class AdDebug : SingletonComponent<AdDebug>
{
    public bool isAdReady { get; set; } = true;
    public bool noAd { get; set; }

    protected override void Tick() => SceneObject.Destroy();

    protected override void OnDisable()
    {
        if (IsInstance) GameTest.useAdDebug = false;
    }
}
