/// <summary>One day's tile in the sign-in dialog.</summary>
public sealed class SignDayItem : Component
{
    // Small enough, and resting high and to the right on the picture, that drawn back it stops short of the next day's amount,
    // of the row below and of the heading under that.
    private const float HandSize = 96;
    private static readonly Vector2 HandFromRight = new(-90, 48);

    private readonly SceneObject got, guideHand;
    private Action<SignDayItem>? onClick;

    private SignDayItem(ButtonFace face, int day)
    {
        button = face.Pressable();
        RectTransform tile = face.Body;
        tile.Text($"第{day}天", 26, Color.White, 130).At(0, 73);
        txtAmount = tile.Text("", 30, CashKit.Red, 130).At(0, -60);
        got = tile.GotMark(4);
        RectTransform hand = face.Root.Box("Guide").At(HandFromRight.X, HandFromRight.Y, Anchor.Right);
        guideHand = hand.SceneObject.Add(new GuideHand(hand, HandSize)).SceneObject;
    }

    public ButtonBase button { get; }
    public Label txtAmount { get; }

    /// <summary>Null when the table has no row for the day; the tile then pays nothing.</summary>
    public DOSignIn? data { get; private set; }

    public bool haveGot { get => got.Active; set => got.Active = value; }
    public bool HandVisible => guideHand.Active;

    public static SignDayItem Create(RectTransform parent, int day, float x, float y)
    {
        ButtonFace face = parent.ArtFace($"day{day}", x, y);
        return face.Root.SceneObject.Add(new SignDayItem(face, day));
    }

    public void Init(int day, Action<SignDayItem> onClick, bool haveSigned)
    {
        (data, this.onClick, haveGot) = (DataConfig.GetSignIn(day), onClick, haveSigned);
        txtAmount.Text = data is null ? "" : $"{CashText.Price(data.cash)}元";
    }

    public void SetHandVisible(bool visible)
    {
        guideHand.Active = visible;

        // The hand reaches over the neighbouring tiles.
        if (visible) Transform.MoveToFront();
    }

    protected override void OnEnable() => button.OnClicked.Add(OnClick);
    protected override void OnDisable() => button.OnClicked.Remove(OnClick);

    private void OnClick(ButtonBase _)
    {
        if (!haveGot) onClick?.Invoke(this);
    }
}
