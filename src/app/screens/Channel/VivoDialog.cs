/// <summary>A dialog about the daily gift of the "vivo" channel's game centre. It is opened with the level paused.</summary>
public abstract class VivoDialog : PromptDialog
{
    private const string DayKey = "vivoGetCoinDay";

    protected VivoDialog(RectTransform root, string title, string prize) : base(root, 620, 720)
    {
        Transform stand = Card.Tile(540, 330, Color.Hex(0xFFE9B8)).At(0, 118).Transform;
        stand.Rays(320, Color.White);
        stand.Picture(prize, 200).At(0, 26);
        // Reads the same constant that the gift pays out, so the promised and the paid amounts
        // change together.
        stand.Title($"金币 +{DialogVivoGetCoin.COINS}", 52, Theme.Orange.Deep(), 480).At(0, -112);
        Card.Ribbon(title, Theme.Blue, 480);
        ButtonClose = ButtonFace.Round(Card, "close", Theme.Red, 84, null).Plain().At(-22, -22, Anchor.TopRight);
    }

    /// <summary>
    /// Compares the day stored by MarkGiftTaken with the device's current one. Both use the same
    /// key and StoredDate, so a change of format has to be made to the reading and the writing
    /// together.
    /// </summary>
    public static bool IsGiftTakenToday => StoredDate.IsDay(Tolk.GameData.GetString(DayKey), Clock.Now);

    public Button ButtonClose { get; }

    public override void Init()
    {
        Listen(ButtonClose, Close);
        base.Init();
    }

    /// <summary>
    /// Left empty on purpose: a tap beside the card must not dismiss the gift.
    /// </summary>
    public override void OnShadeClick() { }

    protected static void MarkGiftTaken() => Tolk.GameData.SetString(DayKey, StoredDate.Write(Clock.Now.Date));

    protected Label Note(string text, float y, Color? color = null) => Card.Text(text, color: color).At(0, y);

    protected Button MainButton(string text, Color color) =>
        ButtonFace.Pill(Card, text, color, 420, Theme.ButtonSize, null).Plain().At(0, -260);

    protected void Close()
    {
        // The level was paused for the dialog, so each way out has to come through here, or play
        // would stay frozen.
        GameController.Model.SetPaused(false);
        Hide();
    }
}
