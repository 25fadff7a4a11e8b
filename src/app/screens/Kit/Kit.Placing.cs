public static partial class Kit
{
    /// <summary>Puts its middle at an offset from a point of the parent; y runs upwards.</summary>
    public static RectTransform At(this RectTransform rect, float x, float y, Anchor anchor = Anchor.Center) =>
        rect.Place(new Vector2((int)anchor % 3, (int)anchor / 3) / 2, new Vector2(x, y), rect.Size);

    /// <inheritdoc cref="At(RectTransform, float, float, Anchor)"/>
    public static T At<T>(this T piece, float x, float y, Anchor anchor = Anchor.Center) where T : Component
    {
        // Goes to the overload above, which keeps the current size and reads the anchor's number
        // as column and row: TopRight is 8, so (8 % 3, 8 / 3) / 2 = (1, 1). The order of Anchor's
        // members must therefore stay as it is.
        piece.SceneObject.RectTransform.At(x, y, anchor);
        return piece;
    }

    public static RectTransform Sized(this RectTransform rect, float width, float height)
    {
        rect.SetSize(new Vector2(width, height));
        return rect;
    }

    public static T Sized<T>(this T piece, float width, float height) where T : Component
    {
        piece.SceneObject.RectTransform.Sized(width, height);
        return piece;
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public static T Stretched<T>(this T piece, float inset = 0) where T : Component
    {
        // From here the size follows the parent, which is why callers create such shapes with
        // width and height 0.
        piece.SceneObject.RectTransform.Stretch(inset, inset, inset, inset);
        return piece;
    }

    public static T Named<T>(this T piece, string name) where T : Component
    {
        // Replaces the name given at creation, which for a Picture is that of its sprite.
        piece.SceneObject.Name = name;
        return piece;
    }

    public static T Hidden<T>(this T piece) where T : Component
    {
        // Turns off the whole scene object, children included, until something sets Active again.
        piece.SceneObject.Active = false;
        return piece;
    }

    public static Label Aligned(this Label label, TextAlignment alignment)
    {
        label.Alignment = alignment;
        return label;
    }
}
