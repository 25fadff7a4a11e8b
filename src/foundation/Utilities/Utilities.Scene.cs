/*
 * Works on scene objects and the trees below them: it sets layers, finds objects by name, reports
 * empty script slots and spells out paths. SetLayer and FindDeepChildren flatten a branch with
 * GatherBreadthFirst and then work through the list, whereas FindMissingScripts recurses. SetLayer
 * can borrow its list from the pool because it is done with it on return; FindDeepChildren hands
 * its list to the caller and so makes a new one.
 */
namespace Fennoway.Utils;

// Objects of the scene.
public static partial class Utilities
{
    public static void SetAlpha(this Material material, float alpha) =>
        material.SetColor(Material.BaseColor, material.GetColor(Material.BaseColor).WithAlpha(alpha));

    /// <param name="recursive">Also its descendants, inactive ones included.</param>
    public static void SetLayer(this Component component, string layer, bool recursive)
    {
        List<Transform> branch = ListPool<Transform>.Get();
        if (recursive) GatherBreadthFirst(component.Transform, branch);
        else branch.Add(component.Transform);
        foreach (Transform transform in branch) transform.SceneObject.Layer = layer;
        // This must stay behind the loop, since the pool may hand the list to another user from
        // here on.
        ListPool<Transform>.Release(branch);
    }

    public static void SetLayer(this IEnumerable<Component> components, string layer, bool recursive)
    {
        foreach (Component component in components) component.SetLayer(layer, recursive);
    }

    /// <summary>Everything of that name from the parent itself down, nearest first; null when there is nothing.</summary>
    public static List<Transform>? FindDeepChildren(this Transform parent, string name)
    {
        List<Transform> found = [];
        GatherBreadthFirst(parent, found);
        // Removal keeps the order of the rest, so the matches stay nearest first.
        found.RemoveAll(transform => transform.SceneObject.Name != name);
        return found.Count > 0 ? found : null;
    }

    public static void FindMissingScripts(SceneObject sceneObject)
    {
        foreach ((int slot, Component? component) in sceneObject.Components.Index())
        {
            if (component is null)
            {
                Log.Warning($"*** {sceneObject.Transform.GetHierarchyPath()} has an empty script attached in position: {slot}");
            }
        }
        foreach (Transform child in sceneObject.Transform.Children) FindMissingScripts(child.SceneObject);
    }

    /// <summary>
    /// Climbs to the root by recursion and joins the names on the way back, as in
    /// "Canvas/Panel/Icon".
    /// </summary>
    public static string GetHierarchyPath(this Transform transform) =>
        transform.Parent is { } parent ? $"{parent.GetHierarchyPath()}/{transform.SceneObject.Name}" : transform.SceneObject.Name;

    private static void GatherBreadthFirst(Transform root, List<Transform> branch)
    {
        branch.Add(root);
        // The list serves as its own queue: Count is read again on each pass, so children appended
        // here get their turn later. Pass the list in empty, or its earlier entries are expanded
        // too.
        for (int i = 0; i < branch.Count; i++) branch.AddRange(branch[i].Children);
    }
}
