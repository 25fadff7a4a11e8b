/*
 * Turns the knife's movement and cutting strength into sound, particles and a saw's stroke. Init
 * comes first: it takes the data and the lent sources, subscribes to settings and pause changes,
 * and puts the effects to rest. StartGame and StopGame switch the ambient sound and the animation,
 * while StartCutting and EndCutting bracket the loop sound, whose volume SetSpeed drives. The
 * smoothed strength that SetSpeed keeps also paces the stroke in Tick. Destroy gives back the
 * sources and ends the subscriptions.
 */
using Fennoway.Utils;

/// <summary>A knife: its sounds, its particles and, for a saw, its stroke. The play field moves it.</summary>
public sealed class Blade : Poolable
{
    public enum BladeType { DEFAULT, SAW, LIGHTSABER, CHAINSAW }

    private const string Animate = "_Animate";

    private BladeData? data;
    private AudioSource? audioSourceLoop, audioSourceFx;
    private float speedSmooth, time;
    private bool _MoveDown;

    public BladeType type { get; init; }

    /// <summary>The rate of a saw's stroke.</summary>
    public float speed { get; init; } = 10;

    /// <summary>The length of a saw's stroke.</summary>
    public float amplitude { get; init; } = 0.1f;

    public Transform? rotator { get; init; }
    public MeshRenderer? animRenderer { get; init; }
    public AudioSource? soundAmbient { get; init; }
    public AudioClip? soundCuttingLoop { get; init; }
    public AudioClip? soundCuttingEnd { get; init; }
    public ParticleSystem? particles { get; init; }
    public ParticleSystem? particlesMove { get; init; }

    /// <summary>The two sources are the play field's, lent for as long as this knife is out.</summary>
    public Blade Init(BladeData data, AudioSource? loop, AudioSource? sfx)
    {
        this.data = data;
        Transform.LocalPosition = data.Def.Offset;
        Controller.Player.OnSettingsChanged.Add(OnSettingsChanged);
        GameController.Model.OnPauseChanged.Add(OnPauseChanged);
        OnSettingsChanged();

        (audioSourceLoop, audioSourceFx) = (loop, sfx);
        loop?.Clip = soundCuttingLoop ?? GameController.Game.defaultSoundLoop;
        time = 0;
        SetMoveParticles(false, true);
        SetSpeed(0, 0, true);
        SetAnimated(false);
        // A knife that comes out while the game is already running starts itself here.
        if (GameController.Game.IsRunning) StartGame();
        return this;
    }

    public void StartGame()
    {
        soundAmbient?.Play();
        SetAnimated(true);
    }

    public void StopGame()
    {
        SetAnimated(false);
        soundAmbient?.Stop();
        // Silenced before SetSpeed, because a LIGHTSABER keeps a fifth of the loop's last volume
        // and a CHAINSAW doesn't touch it at all.
        audioSourceLoop?.Volume = 0;
        SetSpeed(0, 0, false);
        SetMoveParticles(false, true);
    }

    public void StartCutting()
    {
        // The loop starts at volume 0, and SetSpeed raises it as the knife bites.
        if (audioSourceLoop is null) return;
        (audioSourceLoop.Volume, audioSourceLoop.Pitch) = (0, 1);
        if (Controller.Player.HasSound) audioSourceLoop.Play();
    }

    public void EndCutting() => audioSourceLoop?.Stop();

    /// <param name="moveSpeed">Units a second, negative downwards.</param>
    /// <param name="cutSpeedPercent">How hard it cuts, from 0 to 1.</param>
    public void SetSpeed(float moveSpeed, float cutSpeedPercent, bool smooth)
    {
        SetMoveParticles(moveSpeed < 0, false);
        // Smoothing moves 60% of the way at each call: from 0 at full strength it gives 0.6, then
        // 0.84. From 1 down to no cutting it gives 0.4, 0.16, 0.064, so the particles stop at the
        // third call.
        speedSmooth = smooth ? speedSmooth * 0.4f + cutSpeedPercent * 0.6f : cutSpeedPercent;
        particles?.EmissionEnabled = speedSmooth > 0.1f;
        if (audioSourceLoop is not { } loop || data is null) return;

        bool cutting = cutSpeedPercent > 0;
        switch (type)
        {
            case BladeType.DEFAULT:
                loop.Volume = Maths.Clamp01(cutSpeedPercent);
                break;
            case BladeType.SAW:
                loop.Volume = Maths.Clamp01(MathF.Pow(speedSmooth, 0.7f));
                // Rises from 0.6 at rest to 1.9 at full strength.
                loop.Pitch = 0.6f + 1.3f * MathF.Pow(speedSmooth, 0.4f);
                break;
            case BladeType.LIGHTSABER:
                // The hum is 0.4 at rest and reaches 1 at a fifth of SpeedMax, in either
                // direction.
                soundAmbient?.Volume = Maths.Clamp01(Math.Abs(moveSpeed * 3 / data.Def.SpeedMax) + 0.4f);
                loop.Volume = Maths.Clamp01(0.2f * loop.Volume + (cutting ? 0.8f : 0));
                break;
            case BladeType.CHAINSAW when soundAmbient is { } engine:
                // Repeated calls settle at volume 1 and pitch 1.2 while cutting, and at 0.5 and
                // 0.8 when idle.
                engine.Volume = Maths.Clamp01(0.2f * engine.Volume + (cutting ? 0.8f : 0.4f));
                engine.Pitch = 0.5f * engine.Pitch + (cutting ? 0.6f : 0.4f);
                break;
        }
    }

    public void SetMoveParticles(bool enabled, bool force)
    {
        // Force writes the emission even if the remembered state already matches.
        if (enabled == _MoveDown && !force) return;
        _MoveDown = enabled;
        particlesMove?.EmissionEnabled = enabled;
    }

    public void BoardHit()
    {
        if (Controller.Player.HasSound) audioSourceFx?.PlayOneShot(soundCuttingEnd ?? GameController.Game.defaultSoundEnd);
    }

    public void OnSettingsChanged() => soundAmbient?.Mute = !Controller.Player.HasSound || GameController.Model.IsPaused;

    public void OnPauseChanged(bool paused) => OnSettingsChanged();

    public override void Destroy()
    {
        // The sources outlive this knife, so they are stopped and emptied before the references
        // go.
        audioSourceLoop?.Stop();
        audioSourceLoop?.Clip = null;
        (audioSourceLoop, audioSourceFx, data) = (null, null, null);
        Controller.Player.OnSettingsChanged.Remove(OnSettingsChanged);
        GameController.Model.OnPauseChanged.Remove(OnPauseChanged);
        base.Destroy();
    }

    protected override void Tick()
    {
        if (type != BladeType.SAW || data is null) return;
        // Summing the phase lets the rate change without a jump in the stroke; at zero strength
        // the saw stands still where it is.
        time += Clock.Delta * speed * MathF.Pow(Math.Abs(speedSmooth), 0.4f);
        Transform.LocalPosition = data.Def.Offset + new Vector3(0, 0, MathF.Sin(time) * amplitude);
    }

    private void SetAnimated(bool on) => animRenderer?.SharedMaterials[0].SetFloat(Animate, on ? 1 : 0);
}
