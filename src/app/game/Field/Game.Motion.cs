public sealed partial class Game
{
    private const float FastestFall = 8;
    private const float LowestCeiling = 2;

    /// <summary>Heights this close count as touching.</summary>
    private const float Contact = 0.001f;

    private float trayPosition, objectTop;

    // Per frame, not per second.
    private float traySpeed;

    // The smoothed downward speed as a share of the knife's top speed: how hard it cuts.
    private float bladeSpeedPercent;
    private bool hitBoard;

    // The object's top and bottom at the knife, −1 beside it.
    private float cuttingBegin = -1, cuttingEnd = -1;
    private SlicePosition.CutPositionType cuttingType;

    public Vector2 BladePosition { get; private set; }

    /// <summary>How far the object has slid. It can be set only during play, and doing so judges the goal.</summary>
    public float TrayPosition
    {
        get => trayPosition;
        set
        {
            if (!running) return;
            float lead = Level.Def.Thickness.Z;
            trayPosition = lead > 0 ? Math.Min(value, LastCutPosition + lead) : value;
            TryEndGame();
        }
    }

    /// <summary>The uncut part of the object has reached the knife, and the knife is not above it.</summary>
    private bool KnifeMeetsObject => BladePosition.X < trayPosition - LastCutPosition && cuttingBegin >= BladePosition.Y;

    private void MoveTray(float dt)
    {
        if (state == KnifeState.CUTTING || Level.Def.Board is not { } tray)
        {
            traySpeed = 0;
            return;
        }
        traySpeed = Maths.Clamp(traySpeed + tray.Acceleration * dt * dt, 0, tray.Speed * dt);
        TrayPosition += traySpeed;
        if (!KnifeMeetsObject) return;
        TrayPosition = Math.Min(trayPosition, LastCutPosition + BladePosition.X);
        traySpeed = 0;
    }

    /// <summary>The first level of two modes stops the object where the right cut lies.</summary>
    private void GuideFirstLevels()
    {
        float half = GameController.FirstSumSliceWeightGoalValue, quarter = GameController.FirstEqualObjectThicknessGoalValue;
        if (half > 0)
        {
            if (Model.ObjectProgress > half) TakeTrayStepBack();
        }
        else if (quarter > 0 && Model.SizeTotal(Level.Game.modeValue) == 0)
        {
            if (Model.ObjectProgress < quarter) knifeMoving = false;
            else TakeTrayStepBack();
        }
        else GameController.UI.OnTutorialEqualObjectDone();
    }

    private void TakeTrayStepBack()
    {
        if (traySpeed > 0) TrayPosition -= traySpeed;
        traySpeed = 0;
    }

    private void MoveKnife(float dt)
    {
        (float x, float y) = (BladePosition.X, BladePosition.Y);
        if (knifeMoving)
        {
            Vector2 target = GetWorldPoint(mousePos) - grabOffset;
            float speed = Math.Max((target.Y - y) / dt, -FastestFall);
            if (state != KnifeState.CUTTING) x = target.X;
            else if (y + speed * dt < CutPosition) speed = Math.Max(speed, -Knife.SpeedMax);
            y += speed * dt;
            bladeSpeedPercent = Maths.Clamp01((Math.Max(0, -speed) / Knife.SpeedMax + bladeSpeedPercent) / 2);
        }
        else bladeSpeedPercent = bladeSpeedPercent < 0.002f ? 0 : bladeSpeedPercent / 2;

        BladePosition = new Vector2(Maths.Clamp(x, Knife.Range.X, Knife.Range.Y), Maths.Clamp(y, 0, Math.Max(LowestCeiling, RestHeight)));
    }

    private void MeasureAtKnife()
    {
        if (SliceableObject is null || sliceableRenderer is null) return;

        // The scene has to show this frame's positions, or a cut would fall one tray step beside the knife.
        PlaceHolders();
        SliceableObject.TryGetPosition(bladeHolder.Position.X, sliceableRenderer.Bounds, out SlicePosition position);
        cuttingBegin = HeightOnTray(position.top);
        cuttingEnd = HeightOnTray(position.bottom);
        cuttingType = position.type;
    }

    private float HeightOnTray(float worldHeight) => worldHeight - holder.Position.Y;

    private void TestBoardHit()
    {
        bool wasDown = hitBoard;
        hitBoard = BladePosition.Y <= Contact;
        if (!hitBoard || wasDown) return;
        blade?.BoardHit();
        GameHapticManager.PlayEvent(HapticType.HeavyImpact, true);
        EndAutomaticDrag();
    }

    private void SetKnifeHeight(float height) => BladePosition = BladePosition with { Y = height };

    private Tween TweenKnifeHeight(float height, float seconds) =>
        Tween.To(() => BladePosition.Y, SetKnifeHeight, height, seconds).For(this);

    private Tween TweenTray(float position, float seconds) =>
        Tween.To(() => trayPosition, value => trayPosition = value, position, seconds).For(this);
}
