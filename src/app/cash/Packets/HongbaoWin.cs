public enum HongbaoTypes { NewUser, Stage }

public static class HongbaoWin_NewUser
{
    /// <summary>Offered once, even if the run ends before it is opened.</summary>
    public static void Show(Action<bool>? callback = null)
    {
        HongbaoData wallet = HongbaoData.inst;
        DialogHongbao.ShowDialog(HongbaoTypes.NewUser, HongbaoData.CASH_FOR_NEW_USER, "", wallet.AddCash_NewUser, callback);
        wallet.haveGotNewUser = true;
    }
}

public static class HongbaoWin_Stage
{
    /// <param name="onClose">Told whether the packet was opened.</param>
    public static void Show(float cash, Action<bool>? onClose) =>
        DialogHongbao.ShowDialog(HongbaoTypes.Stage, cash, MyAD.Names.Video_HongbaoStage, HongbaoData.inst.AddCash_Stage, onClose);
}

public static class HongbaoWin_Sign
{
    /// <summary>Pays at once and offers to double.</summary>
    public static void Show(float cash, Action<bool>? onClose = null)
    {
        HongbaoData.inst.AddCash_Sign(cash);
        DialogHongbaoOpened.ShowDialog(cash, HongbaoData.inst.AddCash_Sign, onClose);
    }
}
