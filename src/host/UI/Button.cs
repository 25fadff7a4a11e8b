namespace Kerf.Host;

/// <summary>Turns a click on any graphic of its branch into an event.</summary>
public sealed class Button : Component, IPointerClick
{
    /// <summary>With it off the button still catches the click, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public Signal Clicked { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && CanvasGroup.AllowsInteraction(SceneObject)) Clicked.Raise();
    }

    protected internal override void OnDestroy() => Clicked.Clear();
}
