using System.Text.Json.Nodes;

namespace Kerf.Host;

/// <summary>A named node of a <see cref="Model"/>, in the game's space.</summary>
public sealed class ModelNode(string name, IReadOnlyList<ModelNode> children)
{
    public string Name => name;
    public IReadOnlyList<ModelNode> Children => children;
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>One sub-mesh for each primitive.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>One for each sub-mesh.</summary>
    public IReadOnlyList<Material> Materials { get; init; } = [];

    /// <summary>What the artist attached to the node.</summary>
    public JsonNode? Extras { get; init; }

    /// <summary>This node and its descendants, depth first.</summary>
    public IEnumerable<ModelNode> Branch => children.SelectMany(child => child.Branch).Prepend(this);

    /// <summary>Builds a scene object for each node, with a renderer where there is a mesh, and answers the top one.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool active = true)
    {
        var instance = new SceneObject(name, parent, active);
        Transform transform = instance.Transform;
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (Position, Rotation, Scale);
        if (Mesh is not null) instance.Add(new MeshRenderer { Mesh = Mesh, SharedMaterials = [.. Materials] });
        foreach (ModelNode child in children) child.Instantiate(transform);
        return instance;
    }
}
