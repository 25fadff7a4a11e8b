namespace Kerf.Tests;

/// <summary>A run with one root canvas, on a screen where a unit is a pixel.</summary>
public sealed class UiRun : TestRun
{
    public UiRun()
    {
        Screen.Resize((int)Canvas.ReferenceSize.X, (int)Canvas.ReferenceSize.Y);
        Root = SceneObject.CreateUi("Canvas").Add<Canvas>().SceneObject;
    }

    public SceneObject Root { get; }

    /// <summary>Steps a frame and answers what it drew.</summary>
    public UiDrawList Draw()
    {
        Frames();
        return RunLocal<UiDrawList>.Value;
    }

    /// <summary>A new object with the component, placed and pivoted by its lower-left corner.</summary>
    public T Add<T>(T component, Rect area, Component? parent = null) where T : Component
    {
        var node = SceneObject.CreateUi(typeof(T).Name, parent?.Transform ?? Root.Transform);
        node.RectTransform.Pivot = Vector2.Zero;
        node.RectTransform.Place(Vector2.Zero, area.Min, area.Size);
        return node.Add(component);
    }

    /// <summary>The lower-left and upper-right corners of each quad, as rectangles.</summary>
    public static Rect[] Boxes(Graphic graphic) =>
        [.. graphic.Mesh.Vertices.ToArray().Chunk(4).Select(quad => Rect.FromCorners(quad[0].Position, quad[2].Position))];

    /// <summary>The same on the screen, where graphics of different parents can be compared.</summary>
    public static Rect[] WorldBoxes(Graphic graphic)
    {
        Matrix4x4 world = graphic.Transform.LocalToWorld;
        Vector2 Place(UiVertex vertex) => Vector2.Transform(vertex.Position, world);
        return [.. graphic.Mesh.Vertices.ToArray().Chunk(4).Select(quad => Rect.FromCorners(Place(quad[0]), Place(quad[2])))];
    }

    /// <summary>The colour of each quad's first vertex.</summary>
    public static Color32[] Colors(Graphic graphic) => [.. graphic.Mesh.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color)];
}
