/// <summary>The one-shot sounds of buttons, widgets and screens.</summary>
public sealed class Audio(AudioSource source, AudioClip? tap) : Component
{
    /// <summary>
    /// Without a running controller there are no settings to ask, and sound counts as on.
    /// </summary>
    private static bool HasSound => Controller.Model?.HasSound ?? true;

    public void Init()
    {
        // Called once by hand, as the event only tells of later changes.
        OnSettingsChanged();
        Controller.Model?.OnSettingsChanged.Add(OnSettingsChanged);
    }

    public void Destroy() => Controller.Model?.OnSettingsChanged.Remove(OnSettingsChanged);

    public void Tap() => PlayOneShot(tap);

    public void PlayOneShot(AudioClip? clip)
    {
        if (HasSound) source.PlayOneShot(clip);
    }

    /// <summary>
    /// Sets the volume of the source itself, whereas the test in PlayOneShot only keeps new sounds
    /// from starting.
    /// </summary>
    private void OnSettingsChanged() => source.Volume = HasSound ? 1 : 0;
}
