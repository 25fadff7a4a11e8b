/*
 * Turns the share of the object cut off so far into a bar fill, a needle angle and a colour. Build
 * resets the scale, spawns a full capsule in the success colour and a mark at goalFloat of the
 * width, then calls OnScoreChanged to animate them to the present share.
 */
using Fennoway.Utils;

/// <summary>A kitchen scale, and a bar with a mark at the share of the object to cut off.</summary>
public sealed class ProgressWeight : GoalWidget
{
    private const float Width = 300, ScaleSize = 70, DialSize = 38, DialSeconds = 0.5f;

    private readonly Image iconScale, iconDial, iconArrow;
    private ProgressBarCapsule? item;

    public ProgressWeight(RectTransform root) : base(root, inset: ScaleSize + 4)
    {
        iconScale = root.Picture("scale", ScaleSize).At(ScaleSize / 2, 4, Anchor.Left);
        iconDial = iconScale.Transform.Picture("circle", DialSize).At(0, -9);
        iconArrow = iconDial.Transform.Picture("needle", DialSize);
        ParticleTarget = iconScale.SceneObject.Add<ParticleTarget>();
    }

    public override ParticleTarget ParticleTarget { get; }

    public override void Destroy()
    {
        iconDial.KillTweens();
        iconArrow.Transform.KillTweens();
        base.Destroy();
    }

    protected override void Build()
    {
        SetWidth(Width);
        iconScale.Color = iconArrow.Color = Colors.ColorUIBorder;
        iconDial.Color = Colors.ColorUIFill;
        // The needle may still stand where the last level left it.
        iconArrow.Transform.LocalRotation = Quaternion.Identity;
        item = SpawnCapsule(margin: 0);
        item?.SetWidth(BarWidth, 1);
        item?.SetColor(Colors.ColorUISuccess, 0, blink: false, animate: true);
        SpawnLine(BarWidth * Level.Game.goalFloat);
        OnScoreChanged();
    }

    protected override void OnScoreChanged()
    {
        (GameModel model, GameDef goal) = (GameController.Model, Level.Game);
        float amount = Maths.Clamp01(model.SizeTotal(goal.modeValue) / model.ObjectSize.GetValue(goal.modeValue));
        // With a goal of 0.3 and a sigma of 0.1, a share between 0.25 and 0.35 snaps to 0.3, so
        // that the fill ends exactly at the mark.
        if (Math.Abs(amount - goal.goalFloat) < goal.sigma / 2)
        {
            amount = goal.goalFloat;
            iconDial.TweenColor(Colors.ColorUISuccess, DialSeconds);
        }
        // A share of a quarter turns the needle to 360 - 90 = 270 degrees. A share of zero leaves
        // it at rest.
        if (amount > 0) iconArrow.Transform.TweenRotation(new Vector3(0, 0, 360 - 360 * amount), DialSeconds).Eased(Ease.OutElastic);
        item?.SetFill(amount, animate: true);
        // Only overshooting fails; a share that is still too small keeps the success colour.
        if (amount > goal.goalFloat + goal.sigma / 2) item?.SetColor(Colors.ColorUIFail, 0, blink: true, animate: true);
    }
}
