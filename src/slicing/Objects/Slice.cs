/// <summary>A piece that the knife has cut off, or is cutting off.</summary>
public sealed class Slice
{
    /// <summary>The height that the piece is bent down to.</summary>
    public float bendPosition;
    public float angleMax;
    public float radius;
    public float volume;
    public float thickness;

    /// <summary>Not yet counted in a finished cut.</summary>
    public bool active = true;

    /// <summary>The knife went right through the object.</summary>
    public bool fullCut;

    public required Bendable Bendable;
}
