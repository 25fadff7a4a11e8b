/// <summary>One-shot haptics, and a continuous one that follows the cut.</summary>
public sealed class GameHapticManager : Component
{
    private const float Faintest = 0.01f;

    // Renewed every frame, so it dies down by itself should the frames stop.
    private const float PulseTime = 0.1f;

    private bool hapticPlaying;
    private float hapticIntensity;
    private Game? game;

    private static IHaptics? Device => Run.Current.Options.Haptics;

    /// <param name="vibrateInstead">Asks for a plain vibration on a device without haptics.</param>
    public static void PlayEvent(HapticType type, bool vibrateInstead)
    {
        // Without a running controller the model is null and nothing plays.
        if (Controller.Model is { HasHaptic: true }) Device?.Play(type, vibrateInstead);
    }

    public void Init(Game game)
    {
        (hapticPlaying, hapticIntensity, this.game) = (false, 0, game);
        Controller.Player.OnSettingsChanged.Add(OnSettingsChanged);
    }

    /// <summary>
    /// Meant to be called each frame of a cut, since a pulse lasts only PulseTime.
    /// </summary>
    public void SetIntensity(float intensity, bool instant)
    {
        if (!Controller.Player.HasHaptic) return;
        // Smoothing lets the strength follow in a few calls: from 0 towards 1 it goes 0.7, 0.91,
        // 0.973. Down from 1 it goes 0.3, 0.09, 0.027 and 0.0081, which is under Faintest and
        // stops the haptic.
        hapticIntensity = instant ? intensity : hapticIntensity * 0.3f + intensity * 0.7f;
        if (hapticIntensity < Faintest)
        {
            hapticIntensity = 0;
            Stop();
        }
        else if (game?.BladeData?.Def is { } knife)
        {
            Device?.StartContinuous(hapticIntensity * knife.hapticIntensity, knife.hapticSharpness, PulseTime, HapticType.SoftImpact, this);
            hapticPlaying = true;
        }
    }

    /// <summary>
    /// Ends with a light impact, which Silence leaves out. The test keeps repeated calls from
    /// repeating that impact.
    /// </summary>
    public void Stop()
    {
        if (!hapticPlaying) return;
        Silence();
        PlayEvent(HapticType.LightImpact, true);
    }

    public void OnSettingsChanged()
    {
        // Has to act at once, because SetIntensity returns early when haptics are off and would no
        // longer stop a running one.
        if (hapticPlaying && !Controller.Player.HasHaptic) Silence();
    }

    public void Destroy()
    {
        // Pairs with the Add in Init; left registered, the handler would still be called after the
        // game is gone.
        Controller.Player.OnSettingsChanged.Remove(OnSettingsChanged);
        Silence();
        game = null;
    }

    private void Silence()
    {
        Device?.StopContinuous();
        hapticPlaying = false;
    }
}
