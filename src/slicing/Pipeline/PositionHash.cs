namespace Kerf.Slicing;

/// <summary>A hash of an exact position that, unlike the runtime's, is wide and the same in every process.</summary>
internal static class PositionHash
{
    private const ulong GoldenRatio = 0x9E3779B97F4A7C15;

    public static ulong Of(Vector3 position) => Mix(Mix(Mix(Mix(0, position.X), position.Y), position.Z), 0);

    private static ulong Mix(ulong hash, float value)
    {
        hash = (hash + (value == 0 ? 0 : BitConverter.SingleToUInt32Bits(value))) * GoldenRatio;
        return hash ^ (hash >> 32);
    }
}
