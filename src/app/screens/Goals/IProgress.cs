using Fennoway.Utils;

/// <summary>What the HUD needs of the widget that shows a level's goal.</summary>
public interface IProgress : IPoolable
{
    /// <summary>Where freed parts fly to, if anywhere.</summary>
    ParticleTarget? ParticleTarget { get; }

    void Hide(float delay);
}
