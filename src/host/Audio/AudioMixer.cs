using System.Runtime.InteropServices;

namespace Kerf.Host;

/// <summary>Everything that sounds in the run.</summary>
public sealed class AudioMixer
{
    private readonly List<Voice> voices = [];

    public static AudioMixer Current => RunLocal<AudioMixer>.Value;

    /// <summary>Holds all sound where it is. The background does so too, without touching this flag.</summary>
    public bool Paused { get; set; }

    internal Voice Start(AudioSource source, AudioClip clip, bool loop)
    {
        voices.Add(new Voice(source, clip, loop));
        return voices[^1];
    }

    internal void StopAll(AudioSource source)
    {
        foreach (Voice voice in voices) voice.Stopped |= voice.Source == source;
    }

    internal void Update()
    {
        bool paused = Paused || App.InBackground;
        voices.RemoveAll(static voice => voice.IsOver);
        Run.Current.Options.AudioOutput?.Update(CollectionsMarshal.AsSpan(voices), paused);
        if (paused) return;
        foreach (Voice voice in voices) voice.Played += Clock.UnscaledDelta * voice.Pitch;
    }
}
