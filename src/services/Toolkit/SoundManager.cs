/*
 * Plays through two audio sources on one lasting object, so changing the music's clip leaves the
 * one-shot source alone.
 */
namespace Tolk;

/// <summary>Plays one-shot sounds and looping music across scenes.</summary>
public sealed class SoundManager : SingletonComponent<SoundManager>
{
    public AudioSource? audioSrc { get; set; }
    public AudioSource? musicSrc { get; set; }

    public void PlayShotSound(AudioClip? clip) => audioSrc?.PlayOneShot(clip);

    public void PlayMusic(AudioClip? clip)
    {
        if (musicSrc is null) return;
        (musicSrc.Clip, musicSrc.Loop) = (clip, true);
        musicSrc.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call must come first, as it settles which component is the instance; a surplus
        // one gets no sources.
        if (!IsInstance) return;
        audioSrc ??= SceneObject.Add<AudioSource>();
        musicSrc ??= SceneObject.Add<AudioSource>();
    }
}
