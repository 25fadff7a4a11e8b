namespace Kerf.Host;

/// <summary>Finds the UI under the finger.</summary>
public static class Pointer
{
    /// <summary>There is a touch in this frame and a graphic caught it, whatever its handlers have done since.</summary>
    public static bool IsOverUi => RunLocal<PointerRouter>.Value.IsOverUi;

    /// <summary>The frontmost graphic that catches a screen point. In the background only overlays do.</summary>
    public static Graphic? Raycast(Vector2 point)
    {
        ReadOnlySpan<Canvas> layers = CanvasStack.Current.SortLayers();
        for (int i = layers.Length - 1; i >= 0; i--)
        {
            SceneObject top = layers[i].SceneObject;
            if (App.InBackground && !top.IsOverlay || !CanvasGroup.Combined(top.Transform).BlocksRaycasts) continue;
            if (Raycast(top, point) is { } hit) return hit;
        }
        return null;
    }

    private static Graphic? Raycast(SceneObject node, Vector2 point)
    {
        Graphic? target = null;
        foreach (Component component in node.Components)
        {
            if (!component.IsLive) continue;
            if (ShutsOut(component, point)) return null;
            if (component is Graphic { RaycastTarget: true } graphic) target = graphic;
        }
        for (int i = node.Transform.ChildCount - 1; i >= 0; i--)
        {
            SceneObject child = node.Transform.Children[i].SceneObject;
            if (!CanvasStack.EndsLayer(child) && Raycast(child, point) is { } hit) return hit;
        }
        return target is not null && Covers(node, point) ? target : null;
    }

    private static bool ShutsOut(Component component, Vector2 point) => component switch
    {
        CanvasGroup group => !group.BlocksRaycasts,
        RectMask or SpriteMask => !Covers(component.SceneObject, point),
        IRaycastFilter filter => !filter.IsRaycastLocationValid(point),
        _ => false,
    };

    private static bool Covers(SceneObject node, Vector2 point) =>
        node.RectTransform.Rect.Contains(node.RectTransform.ScreenToLocal(point));
}
