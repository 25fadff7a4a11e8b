namespace Kerf.Tests;

/// <summary>Notes what a player would have heard and felt.</summary>
public sealed class Senses : IAudioOutput, IHaptics
{
    private readonly HashSet<Voice> audible = [];

    /// <summary>The names of the clips, each time one became audible.</summary>
    public List<string> Heard { get; } = [];

    public List<HapticType> Felt { get; } = [];

    /// <summary>The intensity of the continuous haptic; 0 while there is none.</summary>
    public float Rumble { get; private set; }

    public void Update(ReadOnlySpan<Voice> voices, bool paused)
    {
        if (voices.IsEmpty) audible.Clear();
        foreach (Voice voice in voices)
        {
            if (!paused && voice.Gain > 0 && audible.Add(voice)) Heard.Add(voice.Clip.Name);
        }
    }

    public void Play(HapticType type, bool vibrateInstead) => Felt.Add(type);

    public void StartContinuous(float intensity, float sharpness, float duration, HapticType fallback, object owner) => Rumble = intensity;

    public void StopContinuous() => Rumble = 0;
}
