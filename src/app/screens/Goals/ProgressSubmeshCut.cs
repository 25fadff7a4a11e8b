/// <summary>One segment for each point to score.</summary>
public sealed class ProgressSubmeshCut(RectTransform root) : GoalWidget(root)
{
    private const float Pitch = 47, Margin = 2;

    private readonly List<ProgressBarCapsule> items = [];

    protected override void Build()
    {
        int count = Level.Game.goalInt;
        // Five points ask for 5 * 47 = 235. When the count asks for more than WidestFit, the
        // segments become narrower instead.
        SetWidth(Maths.Clamp(count * Pitch, 0, WidestFit));
        items.Clear();
        for (int i = 0; i < count; i++)
        {
            if (SpawnCapsule(Margin) is not { } capsule) return;
            float width = capsule.SetWidth(BarWidth / count, fill: -1);
            items.Add(capsule.At(width * i, 0, Anchor.Left));
        }
    }

    protected override void OnScoreChanged()
    {
        // Take copes with a score above the number of capsules, and Activated keeps a lit one from
        // sounding again. A score that goes from 1 to 3 lights two in one call; one that falls
        // puts none out.
        foreach (ProgressBarCapsule capsule in items.Take(GameController.Model.Score).Where(static capsule => !capsule.Activated))
        {
            capsule.Activated = true;
            capsule.SetColor(Colors.ColorUISuccess, 0, blink: true, animate: true);
            Controller.Audio.PlayOneShot(GameController.Current.audioScore);
        }
    }
}
