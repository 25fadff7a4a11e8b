public sealed partial class DialogHongbaoSign
{
    private const int Columns = 4;
    /// <summary>
    /// Measured from centre to centre, in the board's units.
    /// </summary>
    private const float ColumnStep = 152;

    public DialogHongbaoSign(RectTransform root) : base(root)
    {
        RectTransform board = Content.Art("board").At(0, 40).RectTransform;
        board.Text("七日签到", 62, CashKit.PaleGold).At(0, 406);
        ButtonClose = HongbaoButtonClose.Create(board, 312, 448).button;

        board.Text("每天看视频签到，领取红包", 26, CashKit.Brown).At(0, 302).WithVideoIcon();
        board.Text("— 今日在线奖励 —", 30, CashKit.Brown).At(0, -160);
        // The order of both lists carries meaning: Init hands the tile at index 0 the id or day 1,
        // so a tile out of place would show another row's reward.
        signOnlines = [.. Enumerable.Range(0, Columns).Select(column => new SignOnlineItem(board, ColumnX(column), -272))];
        ButtonGetOnline = board.GoldButton("领取在线奖励", -424);

        // The last day is twice as wide and fills its row.
        signDays = [.. Enumerable.Range(0, CycleDays).Select(i => SignDayItem.Create(
            board, day: i + 1, ColumnX(i % Columns + (i == CycleDays - 1 ? 0.5f : 0)), i < Columns ? 176 : -26))];
    }

    public IReadOnlyList<SignDayItem> signDays { get; }
    public IReadOnlyList<SignOnlineItem> signOnlines { get; }
    public ButtonBase ButtonClose { get; }
    public ButtonBase ButtonGetOnline { get; }

    /// <summary>
    /// Centres the four columns on x = 0, so columns 0 to 3 lie at -228, -76, 76 and 228. Day 7
    /// passes 2.5 and lands at 152, midway between the last two.
    /// </summary>
    private static float ColumnX(float column) => (column - (Columns - 1) / 2f) * ColumnStep;
}
