/*
 * Works out the state of the bar from the model's list of cuts each time the score changes, and
 * keeps only the capsules between calls. Build sets the width, spawns a line at each slot boundary
 * and makes the first pass through OnScoreChanged. That method asks HasCapsules for one capsule
 * per cut and one for the rest, then sizes them and has Judge colour them.
 */
using static GameDef;

/// <summary>A segment for each cut and one for the rest. A cut that is off shows by how much, and spoils all that follow.</summary>
public sealed class ProgressEqual(RectTransform root) : GoalWidget(root)
{
    private const float Pitch = 70, NarrowestBar = 300, Margin = 2;
    private const float NarrowestMiss = 30, WidestMissInSlots = 1.75f;

    private readonly List<ProgressBarCapsule> items = [];

    private float Slot => BarWidth / (Level.Game.cutLimit + 1);

    protected override void Build()
    {
        int cutLimit = Level.Game.cutLimit;
        // Three cuts make four pieces, which ask for 4 * 70 = 280; the lower bound raises that to
        // 300, or 75 a slot.
        SetWidth(Maths.Clamp((cutLimit + 1) * Pitch, NarrowestBar, WidestFit));
        items.Clear();
        for (int i = 1; i <= cutLimit; i++) SpawnLine(Slot * i);
        OnScoreChanged();
    }

    protected override void OnScoreChanged()
    {
        (GameModel model, GameDef goal) = (GameController.Model, Level.Game);
        int cuts = model.TotalCuts;
        if (!HasCapsules(cuts + 1)) return;

        bool ofWhole = goal.mode == GameMode.EQUAL_OBJECT, ok = true;
        float total = model.ObjectSize.GetValue(goal.modeValue), sum = 0, x = 0;
        float target = goal.mode switch
        {
            GameMode.EQUAL_TARGET => goal.goalFloat,
            GameMode.EQUAL_SLICE when cuts > 0 => model.Cuts[0].size.GetValue(goal.modeValue),
            _ => total / (goal.cutLimit + 1),
        };
        for (int i = 0; i < cuts; i++)
        {
            float size = model.Cuts[i].size.GetValue(goal.modeValue);
            sum += size;
            // EQUAL_OBJECT compares running sums: with a target of 10, cuts of 9 and 11 are off by
            // 1 and then by 0. The other modes compare each size by itself.
            ok &= Math.Abs(ofWhole ? target * (i + 1) - sum : target - size) <= goal.sigma / 2;
            // With a slot of 75 and a target of 10, a failed cut of 15 is drawn 112.5 wide, one of
            // 20 stops at 131.25 and one of 2 is raised to 30. A target of zero or less keeps the
            // slot's width and avoids the division.
            float width = ok || target <= 0 ? Slot : Maths.Clamp(Slot * size / target, NarrowestMiss, Slot * WidestMissInSlots);
            items[i].SetEnd(false);
            x += items[i].At(Slot * i, 0, Anchor.Left).SetWidth(width, fill: -1);
            Judge(items[i], ok, blink: i == cuts - 1);
        }

        ProgressBarCapsule rest = items[cuts].At(x, 0, Anchor.Left);
        rest.SetEnd(!ofWhole);
        rest.SetWidth(Math.Max(0, BarWidth - x), fill: -1);
        // What is left counts as a piece only in EQUAL_OBJECT, and only after the last cut.
        if (ofWhole && cuts == goal.cutLimit) Judge(rest, ok && Math.Abs(target - (total - sum)) <= goal.sigma / 2, blink: true);
    }

    private bool HasCapsules(int count)
    {
        // A failed spawn ends the loop; the caller then leaves the bar as it is.
        while (items.Count < count && SpawnCapsule(Margin) is { } capsule)
        {
            capsule.Transform.SiblingIndex = 0;
            items.Add(capsule);
        }
        return items.Count >= count;
    }

    private void Judge(ProgressBarCapsule capsule, bool ok, bool blink) =>
        capsule.SetColor(ok ? Colors.ColorUISuccess : Colors.ColorUIFail, 0, blink, animate: true);
}
