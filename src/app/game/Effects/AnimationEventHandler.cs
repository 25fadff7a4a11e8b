/// <summary>The target of animation events in templates that hide themselves when their animation is over.</summary>
public sealed class AnimationEventHandler : Component
{
    public Animation? Animation => field ??= SceneObject.Get<Animation>();

    public void StopAndDisableObject()
    {
        Animation?.Stop();
        SceneObject.Active = false;
    }
}
