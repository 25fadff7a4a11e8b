namespace Ostra.Extend;

/// <summary>Holds the game's audio while full-screen ads are open. The last to close restores what the first found.</summary>
public static class Sound
{
    private sealed class State
    {
        public bool audioListennerPause;
        public int Holds;
    }

    private static State S => RunLocal<State>.Value;

    public static void SoundMute()
    {
        if (S.Holds++ == 0) S.audioListennerPause = AudioMixer.Current.Paused;
        AudioMixer.Current.Paused = true;
    }

    public static void SoundOpen()
    {
        if (S.Holds > 0 && --S.Holds == 0) AudioMixer.Current.Paused = S.audioListennerPause;
    }
}
