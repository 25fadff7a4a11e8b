public sealed partial class DialogTest
{
    /// <summary>
    /// Minutes are the common unit of the three steps, so a day is 1440.
    /// </summary>
    private static readonly (string Text, int Minutes)[] Steps = [("1分钟", 1), ("1小时", 60), ("1天", 24 * 60)];

    public DialogTest(RectTransform root) : base(root)
    {
        RectTransform card = root.Card(640, 720);
        card.Ribbon("测试工具", Theme.Purple, 480);
        ButtonClose = card.CloseButton();
        ButtonClose.OnClicked.Add(_ => Hide());

        card.Text("红包余额（元）", color: Theme.Muted).At(0, 252).Aligned(TextAlignment.Left);
        Image field = card.Tile(360, 92).At(-100, 174);
        // The tile has to catch taps for the input field that sits on it.
        field.RaycastTarget = true;
        inputHongbao = field.SceneObject.Add(new InputField(field.Transform.Text("", 40, width: 320)) { CharacterLimit = 12 });
        ButtonSetCash = card.Pill("设置", Theme.Green, 180, 92).At(190, 174);
        ButtonSetCash.OnClicked.Add(_ => OnClickSetCash());

        // Both time labels stay empty until ShowTime fills them.
        txtTimeTitle = card.Text("", color: Theme.Muted).At(0, 70).Aligned(TextAlignment.Left);
        txtCurrTime = card.Tile(560, 92).At(0, -8).Transform.Text("", 40, width: 520);
        foreach ((int column, (string text, int minutes)) in Steps.Index())
        {
            // Centres the three columns: indexes 0, 1 and 2 give -190, 0 and 190.
            float x = (column - 1) * 190;
            card.Pill("+" + text, Theme.Blue, 180, 88).At(x, -140).OnClicked.Add(_ => OnClickSetTime(minutes));
            // The same handler takes a negative count to go back, so the day button here passes
            // -1440. Each pass captures its own minutes.
            card.Pill("-" + text, Theme.Purple, 180, 88).At(x, -250).OnClicked.Add(_ => OnClickSetTime(-minutes));
        }
    }

    public InputField inputHongbao { get; }
    public Label txtTimeTitle { get; }
    public Label txtCurrTime { get; }
    public ButtonBase ButtonSetCash { get; }
    public ButtonBase ButtonClose { get; }
}
