namespace Kerf.Bake.Models;

/// <summary>Other cut faces, one a part, for a range of the fraction of the width that has passed the knife.</summary>
internal sealed record CutRange(float From, float To, Material[] Materials, bool Once = false);
