namespace Kerf.Host;

/// <summary>
/// Arranges the UI before it is drawn. Nothing is marked dirty: a screen has few groups, and placing a rectangle where it
/// already is costs next to nothing.
/// </summary>
public static class Layout
{
    private sealed class State
    {
        public readonly List<LayoutController> Live = [];
    }

    internal static List<LayoutController> Live => RunLocal<State>.Value.Live;

    /// <summary>Arranges a branch now, from the top down, for code that needs the result within this frame.</summary>
    public static void Rebuild(Transform branch)
    {
        List<Component> components = branch.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutController { Enabled: true } controller) controller.Arrange();
        }
        for (int i = 0; i < branch.ChildCount; i++)
        {
            if (branch.Children[i].SceneObject.Active) Rebuild(branch.Children[i]);
        }
    }

    internal static void Pass()
    {
        List<LayoutController> live = Live;
        for (int i = 0; i < live.Count; i++)
        {
            if (IsTopmost(live[i].Transform)) Guard.Invoke(live[i].Transform, Rebuild);
        }
    }

    private static bool IsTopmost(Transform transform)
    {
        for (Transform? above = transform.Parent; above is not null; above = above.Parent)
        {
            if (above.SceneObject.Get<LayoutController>() is { IsLive: true }) return false;
        }
        return true;
    }
}
