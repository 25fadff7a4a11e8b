namespace Kerf.Host;

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad(string name, Action[] warmUp)
{
    private int stepsDone;

    public string Name => name;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : stepsDone / (warmUp.Length + 1f);

    /// <returns>False when there was none left.</returns>
    internal bool WarmUpStep()
    {
        if (stepsDone == warmUp.Length) return false;
        Guard.Invoke(warmUp[stepsDone++]);
        return true;
    }
}
