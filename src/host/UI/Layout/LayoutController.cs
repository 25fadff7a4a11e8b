namespace Kerf.Host;

/// <summary>Sets its own rectangle or those of its children, in every frame while it is live.</summary>
public abstract class LayoutController : Component
{
    protected RectTransform RectTransform => SceneObject.RectTransform;

    protected internal abstract void Arrange();

    protected internal sealed override void OnEnable() => Layout.Live.Add(this);

    protected internal sealed override void OnDisable() => Layout.Live.Remove(this);
}
