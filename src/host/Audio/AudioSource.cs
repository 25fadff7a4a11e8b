namespace Kerf.Host;

/// <summary>Plays one clip, and any number of one-shots over it, at a common volume and pitch. Falls silent when disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool IsPlaying => voice is { IsOver: false };

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsLive) voice = AudioMixer.Current.Start(this, Clip, Loop);
    }

    public void Stop() => voice?.Stopped = true;

    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null && IsLive) AudioMixer.Current.Start(this, clip, loop: false);
    }

    protected internal override void OnDisable() => AudioMixer.Current.StopAll(this);
}
