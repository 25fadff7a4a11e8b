using System.Runtime.InteropServices;

namespace Kerf.Host;

/// <summary>The run's live canvases, and the order in which their branches are drawn and hit.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> live = [];
    private readonly List<Canvas> layers = [];

    public static CanvasStack Current => RunLocal<CanvasStack>.Value;

    /// <summary>Whether the walk of an outer canvas stops at this object: it is hidden, or a layer of its own.</summary>
    public static bool EndsLayer(SceneObject sceneObject) =>
        !sceneObject.ActiveInHierarchy || sceneObject.Get<Canvas>() is { IsLive: false } or { OverrideSorting: true };

    public void Add(Canvas canvas) => live.Add(canvas);

    public void Remove(Canvas canvas) => live.Remove(canvas);

    public void FitToScreen()
    {
        for (int i = 0; i < live.Count; i++) live[i].FitToScreen();
    }

    /// <summary>The shown canvases that have an order of their own, back to front. Valid until the next call.</summary>
    public ReadOnlySpan<Canvas> SortLayers()
    {
        layers.Clear();
        foreach (Canvas canvas in live)
        {
            if (!canvas.IsShown || !(canvas.OverrideSorting || canvas.IsRoot)) continue;
            int at = layers.Count;
            while (at > 0 && IsBehind(canvas, layers[at - 1])) at--;
            layers.Insert(at, canvas);
        }
        return CollectionsMarshal.AsSpan(layers);
    }

    private static bool IsBehind(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : ComesFirst(a.Transform, b.Transform);

    /// <summary>In a depth-first walk of the scene.</summary>
    private static bool ComesFirst(Transform a, Transform b)
    {
        int deeper = Depth(a) - Depth(b);
        for (int i = 0; i < deeper; i++) a = a.Parent!;
        for (int i = 0; i > deeper; i--) b = b.Parent!;
        if (a == b) return deeper < 0;
        while (a.Parent != b.Parent) (a, b) = (a.Parent!, b.Parent!);
        return a.SiblingIndex < b.SiblingIndex;
    }

    private static int Depth(Transform transform) => transform.Parent is { } parent ? Depth(parent) + 1 : 0;
}
