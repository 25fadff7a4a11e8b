namespace Kerf.Host;

public enum HapticType { None, Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact, SoftImpact }

/// <summary>A device that can be felt. The desktop has none; tests listen in.</summary>
public interface IHaptics
{
    /// <param name="vibrateInstead">Asks for a plain vibration where there are no haptics.</param>
    void Play(HapticType type, bool vibrateInstead);

    void StartContinuous(float intensity, float sharpness, float duration, HapticType fallback, object owner);

    void StopContinuous();
}
