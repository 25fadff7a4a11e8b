/// <summary>Makes a rectangle that is turned by a quarter turn cover its parent.</summary>
public sealed class RotationFitter : Component
{
    private bool fitting;

    protected override void OnCreate() => Fit();

    protected override void OnRectChanged() => Fit();

    private void Fit()
    {
        // Each anchor that is set below changes the rectangle again.
        if (fitting) return;
        Log.Info("MOVE");
        if (Transform is not RectTransform { Parent: RectTransform { Size: { X: > 0, Y: > 0 } room } } rect) return;
        Vector2 half = new Vector2(room.Y / room.X, room.X / room.Y) / 2;
        fitting = true;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.5f) - half, new Vector2(0.5f) + half);
        rect.SetOffsets(Vector2.Zero, Vector2.Zero);
        fitting = false;
    }
}
