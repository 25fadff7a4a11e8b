namespace Kerf.Bake.Models;

/// <summary>A surface whose own texture coordinates run from 0 to 1, its painter, and its share of a skin's width.</summary>
internal sealed record Patch(Surface Surface, Func<Vertex, Vector3> Paint, float Share = 1);
