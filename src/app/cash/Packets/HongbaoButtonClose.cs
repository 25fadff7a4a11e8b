/// <summary>A close button that can count 3, 2, 1 before it takes a tap, on real time.</summary>
public sealed class HongbaoButtonClose : Component
{
    /// <summary>The cross, then the digits from 1 up.</summary>
    private readonly SceneObject[] marks;

    private HongbaoButtonClose(ButtonFace face)
    {
        button = face.Pressable();
        marks =
        [
            face.Body.Art("close_cross").SceneObject,
            .. Enumerable.Range(1, 3).Select(digit => face.Body.Text($"{digit}", 38, CashKit.PaleGold, 60).SceneObject),
        ];
    }

    public ButtonBase button { get; }

    public static HongbaoButtonClose Create(RectTransform parent, float x, float y)
    {
        ButtonFace face = parent.ArtFace("close_ring", x, y);
        HongbaoButtonClose close = face.Root.SceneObject.Add(new HongbaoButtonClose(face));
        close.ShowClose();
        return close;
    }

    /// <summary>
    /// There are four marks, so a countdown starts at index 3, the digit 3; index 0 is the cross.
    /// </summary>
    public void Init(bool countDown) => Show(countDown ? marks.Length - 1 : 0);

    public void ShowClose() => Show(0);

    /// <summary>
    /// Drops the pending tick, so a countdown cut short goes on only after another Init.
    /// </summary>
    protected override void OnDisable() => this.KillTweens();

    /// <summary>
    /// The seconds left double as the index of the mark to show. Show(3) blocks taps and schedules
    /// Show(2), and so on down to Show(0), which accepts them.
    /// </summary>
    private void Show(int secondsLeft)
    {
        // Without this, a second Init would leave two countdowns running.
        this.KillTweens();
        for (int i = 0; i < marks.Length; i++) marks[i].Active = i == secondsLeft;
        button.Button?.Interactable = secondsLeft == 0;
        if (secondsLeft > 0 && IsLive) Tween.Delay(1, () => Show(secondsLeft - 1)).For(this);
    }
}
