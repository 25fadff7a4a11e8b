using System.Text.Json.Nodes;

namespace Kerf.Bake.Models;

/// <summary>A named piece of a model: one mesh made of the parts, if there are any.</summary>
internal sealed record Node(string Name, IReadOnlyList<Part> Parts, params Node[] Children)
{
    public JsonObject? Extras { get; init; }
}
