/*
 * Congratulates the player with confetti and a card after a level that has an entry in a fixed
 * table. GetPercentBeat looks up the figure, and Init puts the percentage it is given into the
 * text without checking it, so the −1 for a missing level has to be sorted out before. The button
 * goes through OnClose to Hide, which fades the card out and ends in OnHideEnd.
 */
using Fennoway;

/// <summary>Tells the player, after certain levels, how many others they have left behind.</summary>
public sealed class DialogBeat : DialogBase
{
    /// <summary>
    /// Only exact levels count: 29 gives 32, while 30 gives −1 and not the figure of the level
    /// before.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, int> BeatPlayers = new (int Level, int Percent)[]
    {
        (9, 15), (29, 32), (49, 55), (69, 67), (99, 75), (119, 82), (149, 87), (199, 92), (229, 94), (259, 96), (269, 97), (299, 98),
    }.ToDictionary();

    private readonly Image shade;
    private readonly Label textDescription;

    public DialogBeat(RectTransform root) : base(root.Stretch())
    {
        shade = root.Ground(Color.Clear);
        shade.RaycastTarget = false;
        RectTransform card = root.Card(580, 620);
        card.Rays(440, Theme.Gold.WithAlpha(0.6f)).At(0, 96);
        card.Picture("round", 210, Theme.Orange).At(0, 96).Transform.Picture("challenge", 126).At(0, 4);
        card.Ribbon("太厉害了", Theme.Purple);
        textDescription = card.Text("", 40, width: 520).At(0, -84);
        card.Pill("继续", Theme.Green).At(0, 106, Anchor.Bottom).OnClicked.Add(_ => OnClose());
    }

    /// <returns>−1 for a level that has no figure.</returns>
    public static int GetPercentBeat(int finishedLevel) => BeatPlayers.GetValueOrDefault(finishedLevel, -1);

    public void Init(LevelData level, int percent)
    {
        SetSizeStretched();
        (shade.Color, ShadeOpacity) = (level.Def.Colors.ColorBottom.WithAlpha(0), 0);
        GameController.Current.PlayConfetti2();
        textDescription.Text = $"你打败了{percent}%的玩家！";
        // Hide takes the alpha down to 0, so it has to be full again before the card shows.
        canvasGroup?.Alpha = 1;
        Init();
    }

    public void OnClose() => Hide();

    /// <summary>
    /// Fades the whole canvas group in place of the base class's way of hiding. Outside the OPEN
    /// state it does nothing, and OnHideEnd waits until the fade is complete.
    /// </summary>
    public override void Hide()
    {
        if (State != DialogState.OPEN || canvasGroup is null) return;
        OnHideStart();
        Own(canvasGroup.TweenAlpha(0, 0.2f).OnComplete(OnHideEnd));
    }
}
