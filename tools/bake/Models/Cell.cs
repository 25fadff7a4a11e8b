namespace Kerf.Bake.Models;

/// <summary>Where a point lies in cellular noise, measured in cells.</summary>
/// <param name="Offset">From the cell's seed to the point.</param>
/// <param name="Edge">0 on the wall between two cells, growing inwards.</param>
/// <param name="Id">A value from 0 to 1 that is the cell's own.</param>
internal readonly record struct Cell(Vector3 Offset, float Edge, float Id)
{
    public float Distance => Offset.Length();

    /// <summary>From -1 to 1: how far the point lies towards the light, in the upper left, for a bead of this radius.</summary>
    public float Lit(float radius) => Math.Clamp((Offset.Y * 0.8f - Offset.X * 0.6f) / radius, -1, 1);
}
