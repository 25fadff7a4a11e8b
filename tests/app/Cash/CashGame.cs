using Fennoway;
using Kerf.Desktop.Sdk;
using Kerf.Tests.App;

namespace Kerf.Tests.Cash;

/// <summary>The whole game with the cash rewards on, and what a player does with them.</summary>
/// <param name="balance">That of a player who has had the new-user packet; null for a new player, or one with a data folder.</param>
/// <param name="prepare">Runs before the game starts, to write preferences.</param>
public sealed class CashGame(
    int level = 1, float? balance = null, string settings = "", string? dataDir = null, Action? prepare = null) : GameRun(
    new SaveData { level = level },
    $"Sdk:RedPacket=1 Sdk:Ads=videos Sdk:TrialDelay=99999 {settings}",
    dataDir: dataDir,
    prepare: () =>
    {
        if (balance is { } cash) Tolk.GameData.SaveData(HongbaoData.dataKey, new HongbaoDataSave { cash = cash, haveGotNewUser = true });
        prepare?.Invoke();
    })
{
    public float Balance => HongbaoData.inst.cash;
    public ButtonBase BalanceButton => Scene.Find<TixianButton>()!.button;
    public ButtonBase SignInButton => Scene.Find<SignButton>()!.button;
    public ButtonBase FloatButton => Scene.Find<HongbaoFloatButton>()!.button;

    /// <summary>Waits for a dialog to come to rest over a game that stands still.</summary>
    public T See<T>() where T : CashDialog
    {
        T dialog = UntilDialog<T>();
        Seconds(0.5f);
        Assert.Equal(0, Clock.TimeScale);
        return dialog;
    }

    public T Open<T>(ButtonBase button) where T : CashDialog
    {
        Tap(button);
        return See<T>();
    }

    /// <summary>Sits out the count-down first.</summary>
    public void Close(PacketDialog packet)
    {
        Until(() => packet.btnClose.button.Button!.Interactable);
        Tap(packet.btnClose.button);
        Assert.Equal(DialogState.CLOSED, packet.State);
    }

    public void GiveUpVideo()
    {
        Until(() => Scene.Find<VideoPage>() is not null && Host.App.InBackground);
        Back();
    }

    /// <summary>Waits for the toast, and for it to go again.</summary>
    public void SeeToast(string text)
    {
        Assert.Equal(text, UntilDialog<DialogFloatTip>().txtMsg.Text);
        Until(() => Dialog<DialogFloatTip>() is null);
    }
}
