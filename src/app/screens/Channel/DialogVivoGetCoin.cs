/// <summary>The daily gift for starting the game from the game centre.</summary>
public sealed class DialogVivoGetCoin : VivoDialog
{
    public const int COINS = 300;

    private const float CloseDelay = 2;

    public DialogVivoGetCoin(RectTransform root) : base(root, "每日礼包", "coin")
    {
        Note("欢迎从游戏中心回来！", -100);
        Note("这是今天送给你的金币", -154, Theme.Muted);
        ButtonYes = MainButton("领取", Theme.Green);
    }

    public Button ButtonYes { get; }

    public override void Init()
    {
        Listen(ButtonYes, Take);
        // The close button stays hidden until the delay runs out, so for the first 2 seconds the
        // gift button is the way out.
        ButtonClose.SceneObject.Active = false;
        base.Init();
        Delay(CloseDelay, () => ButtonClose.SceneObject.Active = true);
    }

    private void Take()
    {
        GameNamspace.Resource coins = Controller.Player.ResCoins;
        coins.AddAmount(COINS);
        // The gift is already added here, so subtracting it gives the old balance: with 500 coins
        // before, the counter runs from 800 - 300 = 500.
        GameController.UI.Coins.AnimateFrom(coins.amount - COINS, 1, 1);
        MarkGiftTaken();
        Close();
    }
}
