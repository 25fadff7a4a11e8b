/// <summary>The three withdrawal amounts, and the conditions that show once the balance reaches the first.</summary>
public sealed class TixianJine1
{
    private const int SignDays = 7;

    private readonly SceneObject tiaojian;

    public TixianJine1(RectTransform parent, float amountsY, float conditionsY)
    {
        // Range(-1, 3) yields -1, 0 and 1, so the buttons stand at x = -232, 0 and 232, in the
        // order in which Init gives them the amounts of CASHES.
        btns = [.. Enumerable.Range(-1, 3).Select(column => TixianJineButton.Create(parent, column * 232, amountsY))];
        tiaojian = parent.Card(680, 210).At(0, conditionsY).SceneObject;
        task1 = new TixianTaskLine(tiaojian.RectTransform, 48);
        task2 = new TixianTaskLine(tiaojian.RectTransform, -44);
    }

    public IReadOnlyList<TixianJineButton> btns { get; }
    public TixianTaskLine task1 { get; }
    public TixianTaskLine task2 { get; }
    public bool showTiaojian => tiaojian.Active;

    public static float getDefaultJine() => HongbaoData.CASHES[0];

    /// <param name="callbackSelectBtn">Gets each amount that is chosen, and the first one at once.</param>
    public void Init(Action<float> callbackSelectBtn)
    {
        for (int i = 0; i < btns.Count; i++) btns[i].Init(HongbaoData.CASHES[i], pressed => callbackSelectBtn(pressed.cash));
        // Comes after the loop, because onSelectJine finds the button to mark by its cash.
        callbackSelectBtn(getDefaultJine());

        HongbaoData wallet = HongbaoData.inst;
        // Decided here once; a balance that changes later does not show or hide the conditions
        // until Init runs again.
        tiaojian.Active = wallet.cashTotal >= getDefaultJine();
        // Capped so that the bar cannot overrun: 3 logins give 3/7 and a fill of 0.43, 9 logins
        // give 7/7 and a full bar.
        int days = Math.Min(wallet.taskLoginCount, SignDays);
        task1.Show($"连续签到7天 {days}/7", (float)days / SignDays);
        task2.Show("邀请5个好友 0/5", 0);
        task2.Visible = days == SignDays;
    }

    public void onSelectJine(float amount)
    {
        // Sets every button, so the earlier choice is unmarked in the same pass; an amount that no
        // button has leaves none marked.
        foreach (TixianJineButton button in btns) button.isSelected = button.cash == amount;
    }
}
