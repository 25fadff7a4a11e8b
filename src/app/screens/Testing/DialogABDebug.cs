/// <summary>Lets a tester choose the group of an experiment.</summary>
public sealed class DialogABDebug : FadingDialog
{
    private static readonly string[] Groups = ["A", "B", "C"];

    private Action<string>? callback;

    public DialogABDebug(RectTransform root) : base(root)
    {
        FadeInDelay = 0.3f;
        RectTransform card = root.Card(600, 280);
        card.Ribbon("选择分组", Theme.Purple, 480);
        RectTransform row = card.Row(20).At(0, -24);
        // Each pass has its own group variable, so each pill reports its own letter.
        foreach (string group in Groups) row.Pill(group, Theme.Blue, 160).OnClicked.Add(_ => OnClick(group));
    }

    public void Init(Action<string> callback)
    {
        this.callback = callback;
        Init();
    }

    public void OnClick(string group)
    {
        (Action<string>? report, callback) = (callback, null);
        // The field is already null here, so a second tap while the dialog hides reports nothing.
        report?.Invoke(group);
        Hide();
    }

    /// <summary>
    /// A tap beside the card must not dismiss the dialog without a choice.
    /// </summary>
    public override void OnShadeClick() { }

    public override void Destroy()
    {
        // Drops a callback that no choice has used up.
        callback = null;
        base.Destroy();
    }
}
