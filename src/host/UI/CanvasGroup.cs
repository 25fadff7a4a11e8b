namespace Kerf.Host;

/// <summary>Fades a branch of the UI as a whole, or shuts it off from the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>With it off the branch's controls still catch the pointer, but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>With it off the pointer goes through the branch.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>No group on the object or above it has switched its controls off.</summary>
    public static bool AllowsInteraction(SceneObject sceneObject) => Combined(sceneObject.Transform).Interactable;

    public Tween TweenAlpha(float alpha, float seconds) => Tween.To(() => Alpha, value => Alpha = value, alpha, seconds).For(this);

    /// <summary>What the groups from this transform upwards add up to.</summary>
    internal static (float Alpha, bool Interactable, bool BlocksRaycasts) Combined(Transform? transform)
    {
        (float alpha, bool interactable, bool blocks) = (1, true, true);
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.Get<CanvasGroup>() is not { Enabled: true } group) continue;
            alpha *= Maths.Clamp01(group.Alpha);
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        return (alpha, interactable, blocks);
    }
}
