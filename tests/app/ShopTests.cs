/*
 * Plays the knife shop from the outside: each test starts a GameRun, taps its way into the shop
 * dialog and compares what the player, the saved game and the screen show afterwards. OpenShop and
 * Leave wait for the dialog to arrive and to go, so the steps between them meet a settled shop.
 * Cells are picked by their index in shop.Items, which runs on across the pages.
 */
using Fennoway;
using static BladeData;

namespace Kerf.Tests.App;

public sealed class ShopTests
{
    private static DialogBlade OpenShop(GameRun run)
    {
        run.Tap(GameController.UI.buttons.ButtonShop);
        return run.UntilDialog<DialogBlade>();
    }

    /// <summary>
    /// Waits until no dialog at all is left, so that the next tap or cut reaches the game and not a
    /// closing dialog.
    /// </summary>
    private static void Leave(GameRun run, DialogBlade shop)
    {
        run.Tap(shop.ButtonExit);
        run.Until(() => !DialogView.instance.HasDialogs);
    }

    /// <summary>
    /// Reads the save back from the preferences, so a change that was made only in memory fails the
    /// test.
    /// </summary>
    private static SaveData Stored() => SaveData.FromJson(Preferences.GetString("save", ""));

    private static bool IsMarked(DialogBladeItem cell) => cell.Transform.Find("Selected")!.SceneObject.ActiveInHierarchy;

    [Fact]
    public void AKnifeIsBoughtWithTheLastCoinsAndCutsTheNextSlice()
    {
        using var run = new GameRun();
        BladeData wanted = run.Player.BladesOwned[1];
        run.Player.ResCoins.AddAmount(wanted.Def.Price);
        DialogBlade shop = OpenShop(run);

        // The coins cover knife 1 exactly. Cell 8 is tapped before the purchase and must be
        // refused, cell 2 when nothing is left; cell 0 then goes back to the owned knife, and the
        // second tap on 1 must choose it without another sale.
        foreach (int cell in new[] { 8, 1, 2, 0, 1 })
        {
            run.Tap(shop.Items[cell]);
            run.Seconds(0.1f);
        }
        run.Seconds(0.5f);

        // The added space lets the ending match also when the line consists of nothing but "shop
        // 2".
        Assert.EndsWith(" shop 2", " " + Assert.Single(run.Analytics(), line => line.Split(' ').Contains("shop")));
        Assert.Single(run.Senses.Heard, "unlock");
        Assert.Equal([shop.Items[1]], shop.Items.Where(IsMarked));
        Assert.Equal((0, wanted.Def.Id), (Stored().coins, Stored().bladeSelected));
        // Two are unlocked: the knife owned from the start and the bought one.
        Assert.Equal(2, Stored().blades!.Count(blade => blade!.state == BladeState.UNLOCKED));

        Leave(run, shop);
        run.CutAtShares(0.3f);
        Assert.Equal((wanted, 1), (run.Game.BladeData, run.Model.TotalCuts));
    }

    [Fact]
    public void ASwipeOverACellTurnsThePageAndBuysNothing()
    {
        using var run = new GameRun(new SaveData { coins = 5000 });
        DialogBlade shop = OpenShop(run);
        // Both places are read before the swipe, because the cells move with their page.
        Vector2 from = shop.Items[2].rectTransform.WorldRect.Center, firstPlace = shop.Items[0].rectTransform.WorldRect.Center;

        run.Drag(from, from - new Vector2(90, 0), 0.15f);
        run.Seconds(1);

        Assert.Equal((1, 5000), (shop.activePage, run.Player.ResCoins.amount));
        // Nine cells make a page, so after one page cell 9 lies where cell 0 was.
        Assert.Equal(0, Vector2.Distance(firstPlace, shop.Items[9].rectTransform.WorldRect.Center), 0.01f);
        List<Toggle> dots = [];
        shop.SceneObject.GetInChildren(dots);
        Assert.Equal([false, true, false], dots.Select(dot => dot.IsOn));

        // The same point on the screen now belongs to cell 9, which shows that taps follow the
        // moved page.
        run.Tap(firstPlace);
        Assert.Same(shop.Items[9].Data, run.Player.CurrentBlade);
    }

    [Fact]
    public void AKnifeChosenDuringALoanStaysChosen()
    {
        using var run = new GameRun(new SaveData { coins = 5000 });
        // The loan makes knife 5 current without unlocking it. Its end must neither undo the
        // choice made meanwhile nor leave knife 5 with the player.
        run.Player.LendBlade(run.Player.BladesOwned[5]);
        DialogBlade shop = OpenShop(run);
        run.Tap(shop.Items[2]);
        Leave(run, shop);

        run.CutToTheEnd();
        run.Until(() => run.Level.level == 2);
        Assert.Same(run.Player.BladesOwned[2], run.Player.CurrentBlade);
        Assert.Equal(BladeState.LOCKED, run.Player.BladesOwned[5].State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HoweverTheShopGoesTheMenuGoesTooAndTheCoinsSinkBackIntoTheHud(bool byItsButton)
    {
        using var run = new GameRun();
        run.Tap(GameController.UI.ButtonSettings);
        run.Tap(run.UntilDialog<DialogMenu>().buttons.ButtonShop);
        DialogBlade shop = run.UntilDialog<DialogBlade>();
        ResourceUI coins = GameController.UI.Coins;
        // While the shop is open the coin display has a sorting of its own; both ways of closing
        // have to take that back along with the text colour.
        Assert.True(coins.Canvas.OverrideSorting);

        if (byItsButton) Leave(run, shop);
        else DialogView.instance.Clear(immediate: true);
        run.Seconds(0.5f);

        Assert.Equal((false, run.Level.Def.Colors.ColorUIText), (coins.Canvas.OverrideSorting, coins.text.Color));
    }

    [Fact]
    public void KnivesWithoutAPriceTakeNoCellAndReopeningLeavesNothingBehind()
    {
        using var run = new GameRun();
        // Leaves a price on the first knife and the last eight, which gives the nine cells counted
        // below.
        foreach (BladeData blade in run.Player.BladesOwned.Skip(1).SkipLast(8)) blade.Def.Price = -1;
        (int, int) Visit()
        {
            DialogBlade shop = OpenShop(run);
            Assert.Equal((9, 2), (shop.Items.Count, shop.scroller.PageChildren.Count));
            Leave(run, shop);
            run.Seconds(1);
            return (run.Run.Census.SceneObjects, run.Run.Census.Listeners);
        }

        // The first visit may create things that are kept, and they are in both counts. Only what
        // a further visit adds makes the two differ.
        Assert.Equal(Visit(), Visit());
    }
}
