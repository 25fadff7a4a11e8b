/*
 * Keeps the object tree and works out world placement from local placement on demand. Setters
 * store a local value and mark the branch stale; reading the world matrix rebuilds it, pulling in
 * the parent's matrix first. Joining and leaving keep the parent reference and the list of
 * siblings in step, with the stage's roots serving as siblings where there is no parent. A scene
 * object joins its transform when constructed and makes it leave when destroyed.
 */
using System.Runtime.InteropServices;

namespace Kerf.Host;

/// <summary>An object's place in the tree and in space: x right, y up, z away from the viewer.</summary>
public class Transform : IMortal
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    /// <summary>
    /// While this is true it is true of the whole branch below, since rebuilding a child's matrix
    /// rebuilds its ancestors' first.
    /// </summary>
    private bool stale = true;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    public SceneObject SceneObject { get; }
    public bool IsAlive => SceneObject.IsAlive;
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;

    /// <summary>The children, back to front. Copy the span before a loop that adds, moves or removes any.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public virtual Vector3 LocalPosition { get => localPosition; set => Change(ref localPosition, value); }
    public Quaternion LocalRotation { get => localRotation; set => Change(ref localRotation, value); }
    public Vector3 LocalScale { get => localScale; set => Change(ref localScale, value); }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>
    /// Walks up to the root at each read, uncached. The local turn applies first, then the
    /// parent's; scale plays no part.
    /// </summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Right => TransformDirection(Vector3.UnitX);
    public Vector3 Up => TransformDirection(Vector3.UnitY);
    public Vector3 Forward => TransformDirection(Vector3.UnitZ);

    /// <summary>
    /// The reference is to the cached field, so one that is held changes with the next rebuild;
    /// copy the matrix to keep it.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
            {
                localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                localToWorld.Translation = localPosition;
                // Vectors multiply from the left, so the parent's matrix comes last: local x 3
                // under a parent at x 10 with scale 2 ends at 16.
                if (Parent is not null) localToWorld *= Parent.LocalToWorld;
                stale = false;
            }
            return ref localToWorld;
        }
    }

    /// <summary>The place among the parent's children; a value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            List<Transform> siblings = Siblings;
            siblings.Remove(this);
            // Clamped after the removal: of three siblings two remain, so 2 or more means last.
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Transform> Siblings => Parent?.children ?? Stage.Current.Roots;

    /// <summary>Makes this the parent's last child, keeping its local placement.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent || !IsAlive) return;
        // Activity is not refreshed until the join, so a move between two active parents disables
        // nothing.
        Leave();
        Join(parent);
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Not a number when the transform has a scale of zero.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out Matrix4x4 worldToLocal);
        return Vector3.Transform(world, worldToLocal);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>The first descendant of that name, depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (Transform child in children)
        {
            if ((child.SceneObject.Name == name ? child : child.Find(name)) is { } found) return found;
        }
        return null;
    }

    internal void Join(Transform? parent)
    {
        // Set before the list is looked up, because the siblings are found through the parent.
        Parent = parent;
        Siblings.Add(this);
        MarkStale();
        OnParentChanged();
        // Last, as it may run component steps, which must find the new place complete.
        SceneObject.RefreshActive();
    }

    internal void Leave()
    {
        // Must precede clearing the parent, or the search would be in the roots.
        Siblings.Remove(this);
        Parent = null;
    }

    private protected virtual void OnParentChanged() { }

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        MarkStale();
    }

    private void MarkStale()
    {
        // The branch below is already stale, so repeated changes between reads cost no further
        // walk.
        if (stale) return;
        stale = true;
        foreach (Transform child in children) child.MarkStale();
    }
}
