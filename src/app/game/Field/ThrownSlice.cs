/// <summary>Sends a finished slice tumbling off the tray.</summary>
public static class ThrownSlice
{
    private const float Lifetime = 2, ShrinkTime = 0.35f;

    /// <param name="place">From 0 to 1 among the slices that leave together; the later ones are thrown harder.</param>
    public static void Throw(Slice slice, Transform field, float place, Board? board)
    {
        SceneObject piece = slice.Bendable.SceneObject;

        // Off the object's holder, or the tray would drag it along in mid-air.
        Vector3 position = piece.Transform.Position;
        piece.Transform.SetParent(field);
        piece.Transform.Position = position;

        RigidBody body = piece.Add(new RigidBody { Drag = 2, AngularDrag = 0.5f });
        body.AddImpulse(float.Lerp(2, 4, place) * new Vector3(1, 0.2f, 0));
        body.AddTorqueImpulse(-2 * Vector3.UnitZ);
        piece.Transform.TweenScale(0, ShrinkTime).Eased(Ease.InQuad).After(Lifetime - ShrinkTime);
        piece.Destroy(Lifetime);
    }
}
