namespace Kerf.Desktop.Sdk;

/// <summary>A card that fills the window and takes all input. Its close button and the back key both end it.</summary>
public abstract class Page(string name) : Component
{
    /// <summary>The name of the object that closes a page or an inline card.</summary>
    public const string CloseButtonName = "Close";

    /// <summary>An ad's position, or a text's title.</summary>
    public string Name => name;

    internal Action? Closed { get; set; }

    internal void Close()
    {
        if (!IsAlive) return;
        SceneObject.DestroyNow();
        Closed?.Invoke();
        OnClosed();
    }

    protected sealed override void OnCreate() => Build(SceneObject.RectTransform.Stretch());

    protected override void Tick()
    {
        // In the frame in which the page opens, the key was still the game's.
        if (Input.BackPressed && App.InBackground) Close();
    }

    protected abstract void Build(RectTransform root);

    protected virtual void OnClosed() { }
}
