namespace Kerf.Host;

/// <summary>
/// One finger, the back key and typed text. The back end queues events as they come; a frame takes one step of the finger
/// from the queue, so even a click within a single frame is seen as a press and then a release.
/// </summary>
public static class Input
{
    private sealed class State
    {
        public readonly Queue<(TouchPhase Phase, Vector2 Position, int Clicks)> Events = new();
        public Touch? Touch;
        public Vector2? Pressed;
        public Vector2 Position;
        public int Clicks;
        public bool IsDown, Dropped, MultiTouch = true, CancelNow, CancelOnReturn, BackQueued, BackPressed, WantsText;
        public string TextQueued = "", Text = "";
    }

    private static State S => RunLocal<State>.Value;

    /// <summary>The finger, from the frame of its press to that of its release.</summary>
    public static Touch? Touch => S.Touch;

    /// <summary>
    /// Where the finger went down in this frame, also when the press was taken from the scene: what counts presses as such,
    /// and not what they land on, counts every one.
    /// </summary>
    public static Vector2? PressedAt => S.Pressed;

    public static bool BackPressed => S.BackPressed;

    /// <summary>What was typed since the last frame; '\b' is a backspace and '\n' the return key.</summary>
    public static string TypedText => S.Text;

    /// <summary>Set while a text field has the focus, so that the back end takes text.</summary>
    public static bool WantsText { get => S.WantsText; set => S.WantsText = value; }

    /// <summary>With it on, a second finger takes over from the first; with it off, it is ignored.</summary>
    public static bool MultiTouch { get => S.MultiTouch; set => S.MultiTouch = value; }

    /// <param name="clicks">As the system counts quick presses on one spot: 2 for the second press of a double click.</param>
    public static void QueuePress(Vector2 position, int clicks = 1) => S.Events.Enqueue((TouchPhase.Began, position, clicks));

    public static void QueueMove(Vector2 position) => S.Events.Enqueue((TouchPhase.Moved, position, 0));

    public static void QueueRelease(Vector2 position) => S.Events.Enqueue((TouchPhase.Ended, position, 0));

    /// <summary>The count of the press that began the finger's touch, 1 for a press on its own.</summary>
    internal static int Clicks => S.Clicks;

    /// <summary>Takes the touch that began in this frame away from everything, its moves and its release included.</summary>
    internal static void Drop()
    {
        State state = S;
        (state.Dropped, state.Touch) = (true, null);
    }

    public static void QueueBack() => S.BackQueued = true;

    public static void QueueText(string text) => S.TextQueued += text;

    /// <summary>Ends a touch that is under way. The game sleeps through that frame, so it is told again when it wakes.</summary>
    internal static void Interrupt(bool toBackground)
    {
        State state = S;
        state.CancelNow = state.IsDown || state.CancelOnReturn;
        state.CancelOnReturn = toBackground && state.IsDown;
    }

    internal static void BeginFrame()
    {
        State state = S;
        (state.BackPressed, state.BackQueued) = (state.BackQueued, false);
        (state.Text, state.TextQueued) = (state.TextQueued, "");
        Vector2 before = state.Position;
        TouchPhase? next = NextPhase(state);
        state.Pressed = next == TouchPhase.Began ? state.Position : null;
        state.Touch = next is { } phase && !state.Dropped
            ? new Touch(phase, state.Position, phase == TouchPhase.Began ? Vector2.Zero : state.Position - before)
            : null;
    }

    private static TouchPhase? NextPhase(State state)
    {
        if (state.CancelNow)
        {
            state.CancelNow = state.IsDown = false;
            return TouchPhase.Cancelled;
        }

        bool moved = false;
        while (state.Events.TryPeek(out var next))
        {
            if (moved && next.Phase != TouchPhase.Moved) break;
            state.Events.Dequeue();
            bool applies = next.Phase == TouchPhase.Began ? !state.IsDown || state.MultiTouch : state.IsDown;
            if (!applies) continue;
            state.Position = next.Position;
            moved = next.Phase == TouchPhase.Moved;
            if (moved) continue;
            state.IsDown = next.Phase == TouchPhase.Began;
            if (state.IsDown) (state.Clicks, state.Dropped) = (next.Clicks, false);
            return next.Phase;
        }
        return moved ? TouchPhase.Moved : state.IsDown ? TouchPhase.Stationary : null;
    }
}
