/*
 * Rebuilds one shared draw list from the live canvases. Build runs AddLayers, then repeats it for
 * as long as the glyph atlas reports that it made room. AddLayers empties the list and sends each
 * sorted layer through AddBranch, which recurses parent before child, so later quads lie over
 * earlier ones. AddGraphic turns a mesh into screen-space quads, and AddBatch joins neighbouring
 * index ranges that share their state. The returned list is the same instance each time, so the
 * next Build overwrites it.
 */
namespace Kerf.Host;

/// <summary>Walks the canvases into the frame's <see cref="UiDrawList"/>, starting a batch only when the state changes.</summary>
internal sealed class UiBatcher
{
    private const float SnapTolerance = 1e-4f;

    private readonly UiDrawList list = RunLocal<UiDrawList>.Value;

    /// <summary>What a branch inherits.</summary>
    private record struct Scope(float Alpha, Rect Clip, int MaskDepth);

    public static UiDrawList Build()
    {
        UiBatcher batcher = RunLocal<UiBatcher>.Value;
        batcher.AddLayers();

        // Making room moves every glyph, those of the labels already batched too.
        for (bool again = false; GlyphAtlas.Current.MakeRoom(grow: again); again = true) batcher.AddLayers();
        return batcher.list;
    }

    private void AddLayers()
    {
        list.Vertices.Clear();
        list.Indices.Clear();
        list.Batches.Clear();
        foreach (Canvas layer in CanvasStack.Current.SortLayers())
        {
            // Starts from the parent's alpha because AddBranch multiplies in the layer's own
            // group; starting at the layer would count that twice.
            AddBranch(layer.SceneObject, new Scope(CanvasGroup.Combined(layer.Transform.Parent).Alpha, new Rect(default, Screen.Size), 0));
        }
    }

    /// <summary>
    /// The scope is passed by value, so what a node changes reaches its descendants but not its
    /// siblings.
    /// </summary>
    private void AddBranch(SceneObject node, Scope scope)
    {
        Graphic? graphic = null;
        SpriteMask? mask = null;
        // Groups and masks are read before anything is added, so their order among the components
        // does not matter. The last live graphic wins, but the first live sprite mask.
        foreach (Component component in node.Components)
        {
            if (!component.IsLive) continue;
            if (component is Graphic found) graphic = found;
            else if (component is CanvasGroup group) scope.Alpha *= Maths.Clamp01(group.Alpha);
            else if (component is RectMask) scope.Clip = scope.Clip.Intersect(node.RectTransform.WorldRect);
            else mask ??= component as SpriteMask;
        }
        Vector3 scale = node.Transform.LocalScale;
        if (scope.Alpha <= 0 || scope.Clip.Width <= 0 || scope.Clip.Height <= 0 || scale.X == 0 || scale.Y == 0) return;

        if (graphic is not null && mask is not { ShowGraphic: false }) AddGraphic(graphic, scope, UiPass.Draw);
        Graphic? stencil = mask is null ? null : graphic;
        if (stencil is not null)
        {
            AddGraphic(stencil, scope, UiPass.PushMask);
            scope.MaskDepth++;
        }
        foreach (Transform child in node.Transform.Children)
        {
            if (!CanvasStack.EndsLayer(child.SceneObject)) AddBranch(child.SceneObject, scope);
        }
        // The pop repeats the push's quads under the same clip, one depth further in: pushed at 0,
        // the children and the pop carry 1.
        if (stencil is not null) AddGraphic(stencil, scope, UiPass.PopMask);
    }

    private void AddGraphic(Graphic graphic, Scope scope, UiPass pass)
    {
        Matrix3x2 toScreen = ToScreen(graphic);
        int firstIndex = list.Indices.Count;
        // Takes four vertices at a time; a mesh whose count is not a multiple of four would throw
        // here.
        for (ReadOnlySpan<UiVertex> rest = graphic.Mesh.Vertices; !rest.IsEmpty; rest = rest[4..])
        {
            UiQuad quad = default;
            rest[..4].CopyTo(quad);
            quad.Transform(toScreen);
            foreach (ref UiVertex vertex in quad)
            {
                // Adding 0.5 rounds: 255 at half alpha gives 128. Mask passes use full alpha, so a
                // faded mask keeps its shape.
                vertex.Color = vertex.Color with { A = pass == UiPass.Draw ? (byte)(vertex.Color.A * scope.Alpha + 0.5f) : byte.MaxValue };
            }
            if (!Shows(quad, scope.Clip)) continue;
            int at = list.Vertices.Count;
            list.Vertices.AddRange((ReadOnlySpan<UiVertex>)quad);
            list.Indices.AddRange((ReadOnlySpan<int>)[at, at + 1, at + 2, at + 2, at + 3, at]);
        }
        int count = list.Indices.Count - firstIndex;
        if (count > 0) AddBatch(new UiBatch(graphic.Texture, scope.Clip, pass, scope.MaskDepth, firstIndex, count));
    }

    private void AddBatch(UiBatch batch)
    {
        // Equal in all but the index range means mergeable: indices 0 to 11 followed by 6 more
        // become one batch of 18.
        if (list.Batches is [.., var last] && last with { FirstIndex = batch.FirstIndex, IndexCount = batch.IndexCount } == batch)
        {
            list.Batches[^1] = last with { IndexCount = last.IndexCount + batch.IndexCount };
        }
        else list.Batches.Add(batch);
    }

    private static Matrix3x2 ToScreen(Graphic graphic)
    {
        ref readonly Matrix4x4 world = ref graphic.Transform.LocalToWorld;
        var matrix = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);

        // Snapping while it grows or turns would only make it wobble.
        if (graphic.SnapsToPixels && Math.Abs(world.M11 - Canvas.ScreenScale) < SnapTolerance)
        {
            matrix.Translation = Vector2.Round(matrix.Translation);
        }
        return matrix;
    }

    private static bool Shows(in UiQuad quad, Rect clip)
    {
        Vector2 min = quad[0].Position, max = min;
        int alpha = 0;
        foreach (UiVertex vertex in quad)
        {
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            alpha |= vertex.Color.A;
        }
        // The combined alpha is zero only if all four corners are, so a quad fading out at one
        // edge stays.
        return alpha > 0 && clip.Intersect(Rect.FromCorners(min, max)) is { Width: > 0, Height: > 0 };
    }
}
