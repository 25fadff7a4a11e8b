public sealed partial class Game
{
    private const float SpringBackTime = 0.3f;

    private sealed class Session
    {
        public bool tjEventStartGame;
    }

    // From the top of the screen to the bottom: a drag that starts low has less room, so it moves the knife further.
    private readonly Curve touchFactorCurve = new((0, 1.1f), (0.55f, 1.25f), (0.8f, 1.8f), (1, 3));

    private float fingerMoveFactor = 1;
    private bool knifeMoving;
    private Vector2 grabOffset, mousePos;

    // Where the drag began, or where it went on after the screen changed size: the effective point and the finger's.
    private Vector2 mousePosPress, fingerPress;

    // The size of the screen that the drag's points are pixels of. When a window is resized, the finger stays where it is on
    // the window while the picture under it grows or shrinks, so its next point says nothing about how far it has moved.
    private Vector2 touchScreen;
    private bool regrip;
    private Tween? bladeRetract, trayRetract;

    public bool isTouching { get; private set; }

    /// <summary>The point of the knife's plane under a screen point.</summary>
    public Vector2 GetWorldPoint(Vector2 screenPoint) =>
        GameController.Current.CameraWorld.ScreenToRay(screenPoint).HitPlane(bladeHolder.Position, Vector3.UnitZ)?.XY() ?? Vector2.Zero;

    private static bool TouchUI() => Input.Touch is { Phase: TouchPhase.Began } && Pointer.IsOverUi;

    private void ReadTouch()
    {
        KeepDragOnResize();
        if (TouchUI()) return;
        isTouching = Input.Touch is not null;
        switch (Input.Touch)
        {
            case { Phase: TouchPhase.Began } touch: TouchStart(touch.Position); break;
            case { Phase: TouchPhase.Moved } touch: TouchMove(touch.Position); break;

            // A touch that the system took away (the back key's ad, another window, a minimise) ends as a release, or the
            // knife would stay sunk in the object until the next one.
            case { Phase: TouchPhase.Ended or TouchPhase.Cancelled } touch: TouchEnd(touch.Position); break;
        }

        AutoGameCtrl auto = AutoGameCtrl.inst;
        if (isTouching || !auto.IsEnable) return;

        // A drag that began with the knife on the board would wait for ever to hit it.
        if (knifeMoving && hitBoard) EndAutomaticDrag();
        else if (knifeMoving) TouchMove(auto.AutoMove(mousePos));
        else if (auto.IsAutoMoveStart()) TouchStart(auto.AutoMoveStart());
    }

    private void TouchStart(Vector2 point)
    {
        if (!GameController.UI.OnCutStart()) return;
        mousePos = mousePosPress = fingerPress = point;
        (touchScreen, regrip) = (Screen.Size, false);
        fingerMoveFactor = touchFactorCurve.Evaluate(1 - Maths.Clamp01(point.Y / Screen.Height));
        if (readyToStart) StartPlay();
        else if (running && Model.IsPaused) Model.SetPaused(false);

        grabOffset = GetWorldPoint(mousePos) - BladePosition;
        knifeMoving = true;
        KillRetracts();
    }

    private void StartPlay()
    {
        Model.SetPaused(false);
        shaderManager.HintUpdate();
        readyToStart = false;
        running = true;
        blade?.StartGame();
        HongbaoFloatButton.Float();
    }

    private void TouchMove(Vector2 point)
    {
        Session session = RunLocal<Session>.Value;
        if (!session.tjEventStartGame) Tolk.GameTJ.CustomEvent("startgame");
        session.tjEventStartGame = true;
        if (regrip) (mousePosPress, fingerPress, regrip) = (mousePos, point, false);
        mousePos = mousePosPress + (point - fingerPress) * fingerMoveFactor;
    }

    /// <summary>
    /// Keeps the knife where the finger holds it while the screen changes size under a drag: the effective point moves to
    /// where the same part of the scene is now, and the finger's next point takes up the drag from there.
    /// </summary>
    private void KeepDragOnResize()
    {
        if (!knifeMoving || Screen.Size == touchScreen) return;
        mousePos = GameController.Current.CameraWorld.FromScreenOfSize(mousePos, touchScreen);
        (touchScreen, regrip) = (Screen.Size, true);
    }

    private void TouchEnd(Vector2 point)
    {
        knifeMoving = false;
        mousePos = point;
        if (LevelData is not { Def.RetractDelay: >= 0 and var delay } || stopped || bladeRetract is { IsActive: true }) return;
        bladeRetract = TweenKnifeHeight(RestHeight, SpringBackTime).Eased(Ease.OutBack).After(delay);
    }

    private void EndAutomaticDrag()
    {
        if (!AutoGameCtrl.inst.IsEnable) return;
        AutoGameCtrl.inst.AutoMoveEnd();
        TouchEnd(mousePos);
    }

    private void KillRetracts()
    {
        bladeRetract?.Kill();
        trayRetract?.Kill();
        bladeRetract = trayRetract = null;
    }
}
