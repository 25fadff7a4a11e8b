/*
 * Fills a prompt card with the contact text from the channel configuration each time it is
 * initialised, and closes on its single button or through the shade handling it inherits.
 */
using Fennoway;

/// <summary>Shows how to reach the sales channel's support.</summary>
public sealed class DialogFeedback : PromptDialog
{
    public DialogFeedback(RectTransform root) : base(root, 620, 560)
    {
        Card.Ribbon("联系我们", Theme.Blue, 480);
        Card.Picture("circle", 128, Theme.Well).At(0, 134).Transform.Picture("mail", 76, Theme.Blue);
        // The text box is 20 narrower on each side than its tile and 10 lower at top and bottom.
        textEmail = Card.Tile(540, 150).At(0, -28).Transform.Text("", Theme.BodySize, width: 500, height: 130);
        ButtonClose = ButtonFace.Pill(Card, "好的", Theme.Green, 300, Theme.ButtonSize, null).Plain().At(0, -188);
    }

    public Button ButtonClose { get; }
    public Label textEmail { get; }

    public static void ShowDialog() => DialogView.instance.AddDialog<DialogFeedback>(dialog => dialog.Init());

    public override void Init()
    {
        Listen(ButtonClose, Hide);
        // Without a configured contact the tile stays empty.
        textEmail.Text = Tolk.GameConfigs.channelConfig.contact_us ?? "";
        base.Init();
    }
}
