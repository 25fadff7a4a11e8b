/// <summary>The size of an object, a cut or what is left.</summary>
public record struct SliceValue(float thickness, float volume)
{
    public enum Type { NONE, THICKNESS, WEIGHT }

    public readonly float GetValue(Type type) => type switch
    {
        Type.THICKNESS => thickness,
        Type.WEIGHT => volume,
        _ => 0,
    };
}
