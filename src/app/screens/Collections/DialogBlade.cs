/*
 * Sells knives for coins and puts an owned one in the player's hand. Init fills the inherited
 * pager with a cell for each knife that has a price of zero or more, and raises the coin counter
 * above the shop for as long as it is open. A tap arrives at OnItemClicked, which buys if it must
 * and then equips. The cells redraw themselves from the events of the knife and the player.
 */
using GameNamspace;
using static BladeData;

/// <summary>The knife shop: buy a knife with coins, or take one that is owned.</summary>
public sealed class DialogBlade(RectTransform root)
    : CollectionDialog<DialogBladeItem>(root, "小刀商店", Theme.Orange, Color.Hex(0x49A6F5), Color.Hex(0x6C63E8))
{
    private const float WhitenSeconds = 0.3f, CountSeconds = 0.5f;

    private static ResourceUI Coins => GameController.UI.Coins;

    public override void Init()
    {
        // Knives with a negative price are left out of the shop; a price of 0 still counts as for
        // sale.
        Fill(
            Controller.Player.BladesOwned.Where(blade => blade.Def.Price >= 0),
            (cell, blade) => cell.Init(blade).OnClick.Add(OnItemClicked),
            "更多小刀<br>即将推出");
        Coins.SetOnTop = true;
        Own(Coins.text.TweenColor(Color.White, WhitenSeconds));

        // Not at the end of the fade: a level change takes the shop away without one.
        UndoOnDestroy(LowerCoins);
        base.Init();
    }

    public override void OnItemClicked(DialogBladeItem cell)
    {
        if (cell.Data is not { } blade) return;
        // TryBuy changes the state of this same knife, so a successful purchase passes the next
        // check and is equipped and saved in the same tap. A failed one is still locked and stops
        // there.
        if (blade.State == BladeState.LOCKED) TryBuy(blade);
        if (blade.State != BladeState.UNLOCKED) return;
        Controller.Player.CurrentBlade = blade;
        Controller.Player.Save();
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        Own(Coins.text.TweenColor(Coins.Color, FadeSeconds));
    }

    private static void LowerCoins()
    {
        if (GameController.instance is null) return;
        Coins.SetOnTop = false;
        // Without a current level, or a colour from it, the counter keeps the colour it has.
        Coins.Color = GameController.Model.CurrentLevel?.Def.Colors.ColorUIText ?? Coins.Color;
    }

    private static void TryBuy(BladeData blade)
    {
        Resource coins = Controller.Player.ResCoins;
        // Taken before spending, as the counter starts from the old balance: with 100 coins and a
        // price of 60 it runs from 100 down to 40.
        int before = coins.amount;
        if (!coins.Spend(blade.Def.Price)) return;
        Tolk.GameTJ.CustomEvent("shop", $"{Controller.Player.getBladeSerialId(blade)}");
        Coins.AnimateFrom(before, 0, CountSeconds);
        // Set before the event, because the cell reads the state when it hears of the change.
        blade.State = BladeState.UNLOCKED;
        blade.DispatchChangedEvent();
    }
}
