/*
 * Drives the game with a simulated finger and answers the dialogs that come up between cuts. Each
 * Tick first watches the corner for the presses that toggle it, then, if enabled, deals with an
 * open dialog or waits to start the next slice. SetState is the hub: entering any state but None
 * restarts the wait that HasWaited counts. In SliceDoing the finger is led through
 * IsAutoMoveStart, AutoMoveStart and AutoMove, and AutoMoveEnd must be called to get back to
 * SliceWaiting, or no further slice begins.
 */
using Fennoway;

/// <summary>
/// Plays the game by itself, on channels that allow it, after five presses in the upper-left corner. Its finger goes through
/// the play field's ordinary touch handling, so it is bound by the same rules as a player.
/// </summary>
public sealed class AutoGameCtrl : Tolk.SingletonComponent<AutoGameCtrl>
{
    public enum DealStates { None, SliceWaiting, SliceDoing, Fail, Succ }

    private const int PressesToToggle = 5;
    private const float CornerSize = 0.2f;

    private static readonly float[] secondsSlice = [0.5f, 1, 1.5f, 2], secondsResultDialog = [1.5f, 2, 2.5f, 3];

    private int touchedCount;
    private DealStates currState;
    private float waitSeconds, needSeconds;
    private bool lastFailed;

    public bool IsEnable { get; set; }

    public void Init() => IsEnable = false;

    public bool IsAutoMoveStart() => currState == DealStates.SliceDoing;

    public Vector2 AutoMoveStart() => new(Screen.Width / 2, 0.75f * Screen.Height);

    /// <summary>
    /// Moves down by a third of the screen height per second; from the start at 0.75 of the height,
    /// the lower edge is 2.25 seconds away.
    /// </summary>
    public Vector2 AutoMove(Vector2 mousePos) => mousePos with { Y = mousePos.Y - Clock.Delta * Screen.Height / 3 };

    public void AutoMoveEnd() => SetState(DealStates.SliceWaiting);

    public void SetState(DealStates state)
    {
        currState = state;
        if (state == DealStates.None) return;
        bool result = state is DealStates.Fail or DealStates.Succ;
        // Kept through the slice states that follow, so one result sets the pace until the next.
        if (result) lastFailed = state == DealStates.Fail;
        RandomNeedSeconds(result ? secondsResultDialog : secondsSlice);
    }

    protected override void Tick()
    {
        WatchCorner();
        if (IsEnable) Deal();
    }

    /// <summary>
    /// After a failure the first and shortest wait is taken, 0.5 seconds for a slice and 1.5 for a
    /// dialog; otherwise one is drawn at random.
    /// </summary>
    private void RandomNeedSeconds(float[] seconds) =>
        (waitSeconds, needSeconds) = (0, seconds[lastFailed ? 0 : Rng.Range(0, seconds.Length)]);

    private void WatchCorner()
    {
        if (Input.PressedAt is not { } point) return;
        if (Tolk.GameConfigs.channelConfig is not { auto: true }) return;
        // Y counts upwards: on a screen of 1080 by 1920 the corner is x below 216 and y above
        // 1536. The count stands last in the condition, so only presses in the corner raise it;
        // presses elsewhere do not reset it.
        if (point.X >= CornerSize * Screen.Width || point.Y <= (1 - CornerSize) * Screen.Height || ++touchedCount < PressesToToggle) return;

        touchedCount = 0;
        IsEnable = !IsEnable;
        Log.Info($"@@@@@ AutoGame IsEnable = {IsEnable}");
        if (!IsEnable) return;
        SetState(DealStates.SliceWaiting);
        HongbaoCtrl.isHongbaoEnabled = HongbaoCtrl.isWaiweiEnabled = false;
        Tolk.AD.haveNoAD = true;
        Tolk.GameTest.isSkipVideoAd = false;
    }

    private void Deal()
    {
        // The order matters, because HasWaited adds time whenever it is asked: the wait for a
        // slice runs only while no dialog is open and no slice is being made.
        if (!AnswerDialogs() && currState != DealStates.SliceDoing && HasWaited()) SetState(DealStates.SliceDoing);
    }

    /// <returns>False when none is open.</returns>
    private bool AnswerDialogs()
    {
        DialogView dialogs = DialogView.instance;
        if (dialogs.GetDialog<LevelFailed3>() is { } failed)
        {
            if (IsTimeToAnswer(DealStates.Fail)) failed.OnRestartCenterClicked(null);
        }
        else if (dialogs.GetDialog<LevelCompletedMystery2>() is { } progress)
        {
            if (IsTimeToAnswer(DealStates.Succ)) progress.OnNextClicked(null);
        }
        else if (dialogs.GetDialog<DialogTrialKnife1>() is { } offer) offer.OnNoClick();
        else if (dialogs.HasDialogs)
        {
            // Any other dialog is thrown away unanswered, and time is put back to normal speed in
            // case it was changed for the dialog.
            dialogs.Clear(true);
            Clock.TimeScale = 1;
        }
        else return false;
        return true;
    }

    private bool IsTimeToAnswer(DealStates screen)
    {
        // In the first frame of a dialog currState is still another one, so no time is counted and
        // SetState starts the wait; the frames after that count until it is due. Changing to
        // SliceWaiting then makes the answer come once.
        bool due = currState == screen && HasWaited();
        if (due) SetState(DealStates.SliceWaiting);
        else if (currState != screen) SetState(screen);
        return due;
    }

    /// <summary>
    /// Counts as well as asks, so a second call in the same frame would shorten the wait.
    /// </summary>
    private bool HasWaited() => (waitSeconds += Clock.Delta) >= needSeconds;
}
