using System.Text.Json.Nodes;

namespace Kerf.Bake.Models;

/// <summary>
/// An object for the knife. Its parts may be modelled anywhere: together they are moved to rest on y = 0, centred on
/// z = 0 and ending at x = 0.
/// </summary>
internal sealed class Sliceable
{
    private const int FewestTriangles = 2000, MostTriangles = 20000;
    private static readonly Box Sizes = new(new(1.2f, 0.7f, 0.3f), new(3, 1.25f, 1.35f));

    public Sliceable(params IReadOnlyList<(Part Part, Material Cut)> parts)
    {
        var modelled = Box.Around(parts.Select(p => p.Part));
        Parts = [.. parts.Select(p => p.Part.Move(-new Vector3(modelled.Max.X, modelled.Min.Y, modelled.Centre.Z)))];
        Cut = [.. parts.Select(p => p.Cut)];
        Bounds = Box.Around(Parts);
    }

    public Sliceable(Part part, Material cut) : this([(part, cut)]) { }

    public Part[] Parts { get; }
    public Material[] Cut { get; }
    public Box Bounds { get; }

    /// <summary>Whether a cut face spans the whole object's height and depth instead of each cap's own.</summary>
    public bool GlobalUv { get; init; }

    public CutRange[] Cuts { get; init; } = [];

    /// <summary>The losing stripes, as fractions of the width that has passed the knife.</summary>
    public (float From, float To)[] Pattern { get; init; } = [];

    /// <summary>The model's file. An object that the game could not cut is refused.</summary>
    public byte[] ToGlb()
    {
        if (Faults().FirstOrDefault() is { } fault) throw new InvalidDataException(fault);

        static JsonArray Names(Material[] materials) => [.. materials.Select(m => (JsonNode)m.Name)];
        var extras = new JsonObject { ["globalUv"] = GlobalUv, ["cut"] = Names(Cut) };
        if (Cuts.Length > 0)
        {
            extras["cuts"] = new JsonArray([.. Cuts.Select(c =>
                new JsonObject { ["from"] = c.From, ["to"] = c.To, ["once"] = c.Once, ["materials"] = Names(c.Materials) })]);
        }
        if (Pattern.Length > 0) extras["pattern"] = new JsonArray([.. Pattern.Select(p => new JsonArray(p.From, p.To))]);
        return Glb.Write([new("object", Parts) { Extras = extras }], Cut.Concat(Cuts.SelectMany(c => c.Materials)));
    }

    /// <summary>What is left when this fraction of the width has been cut off, with its cut faces. For pictures only.</summary>
    public Part[] Remainder(float fraction)
    {
        var faces = Cuts.FirstOrDefault(c => c.From <= fraction && fraction <= c.To)?.Materials ?? Cut;
        return [.. Parts.Zip(faces).SelectMany(p =>
            Cutaway.Open(p.First, p.Second, -fraction * Bounds.Size.X, GlobalUv ? Bounds : null))];
    }

    private IEnumerable<string> Faults()
    {
        foreach (var (surface, material) in Parts)
        {
            if (!surface.IsClosed) yield return $"The part {material.Name} is not closed.";
            if (!(surface.Volume > 0)) yield return $"The part {material.Name} faces inwards.";
        }
        if (Vector3.Clamp(Bounds.Size, Sizes.Min, Sizes.Max) != Bounds.Size)
            yield return $"The size {Bounds.Size} is not between {Sizes.Min} and {Sizes.Max}.";
        if (Parts.Sum(p => p.Surface.Triangles.Count) is (< FewestTriangles or > MostTriangles) and var count)
            yield return $"{count} triangles are not between {FewestTriangles} and {MostTriangles}.";
        if (Cuts.Any(c => c.Materials.Length != Parts.Length)) yield return "A range of cuts needs one material for each part.";
    }
}
