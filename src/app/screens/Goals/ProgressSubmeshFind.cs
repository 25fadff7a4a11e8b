/*
 * Spawns a row of medals in Build and lights them from the left as the model's finds grow.
 * Activated on each medal is the shared state: it picks the next flight target and keeps a medal
 * from being lit twice.
 */
using Fennoway.Utils;

/// <summary>One icon for each hidden part to free.</summary>
public sealed class ProgressSubmeshFind(RectTransform root) : GoalWidget(root)
{
    private const float Pitch = ProgressIcon.Size + 12;

    private readonly List<ProgressIcon> items = [];

    /// <summary>
    /// This is the leftmost unlit medal, the one that the next find will light, or null once all
    /// are lit.
    /// </summary>
    public override ParticleTarget? ParticleTarget => items.Find(static icon => !icon.Activated)?.particleTarget;

    protected override void Build()
    {
        int count = Level.Game.goalInt;
        SetWidth(Math.Min(count * Pitch, WidestFit));
        items.Clear();
        for (int i = 0; i < count; i++)
        {
            if (Spawn<ProgressIcon>(Level.Def.Game.modeIcon) is not { } icon) return;
            // The half step centres each medal in its share: three on a bar of 252 stand at 42,
            // 126 and 210.
            items.Add(icon.Init(Level).At(BarWidth * (i + 0.5f) / count, 0, Anchor.Left));
        }
    }

    protected override void OnScoreChanged()
    {
        foreach (ProgressIcon icon in items.Take(GameController.Model.Finds.Count).Where(static icon => !icon.Activated))
        {
            icon.Activated = true;
            icon.SetColor(Colors.ColorUISuccess, 0);
            Controller.Audio.PlayOneShot(GameController.Current.audioFind);
        }
    }
}
