/*
 * Pairs a surface with its material; moving returns a new part.
 */
namespace Kerf.Bake.Models;

/// <summary>One sub-mesh.</summary>
internal sealed record Part(Surface Surface, Material Material)
{
    public Part Move(Vector3 offset) => this with { Surface = Surface.Move(offset) };
}
