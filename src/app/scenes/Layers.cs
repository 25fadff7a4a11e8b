/// <summary>The root canvases, from back to front.</summary>
public static class Layers
{
    public const int Hud = 0, Curtain = 50, Notice = 60, Dialogs = 100, Toast = 290, Confetti = 300;

    /// <summary>The colour that the game shows before it has anything else to show.</summary>
    public static Color Backdrop => Color.Hex(0xFFF2F0);

    /// <summary>A canvas that covers the screen, whatever its shape, and shows at least <see cref="Canvas.ReferenceSize"/>.</summary>
    public static RectTransform CreateCanvas(string name, int order)
    {
        var root = SceneObject.CreateUi(name);
        root.Add(new Canvas { SortingOrder = order });
        return root.RectTransform;
    }
}
