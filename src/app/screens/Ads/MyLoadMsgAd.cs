/// <summary>The native ad panel at the bottom of a dialog. It closes with the dialog at the latest.</summary>
public sealed class MyLoadMsgAd : Component
{
    private bool isOpened;

    /// <summary>The panel's size as a share of the screen's width.</summary>
    public float adRate { get; init; } = 1;

    /// <summary>The player has clicked the panel, in this opening of the dialog or an earlier one.</summary>
    public bool isClicked { get; set; }

    /// <summary>How much of the canvas's height the panel would cover now. On a tall screen it grows into the extra room.</summary>
    public float ExpectedHeight
    {
        get
        {
            if (Tolk.AD.haveNoAD || Ostra.ADManager.Instance?.IsAdReady(MyAD.Names.LoadMsg) != true) return 0;
            Vector2 design = Canvas.ReferenceSize;
            return Math.Min(design.X, adRate * design.X + Screen.Height / Canvas.ScreenScale - design.Y);
        }
    }

    public void ShowAD()
    {
        if (Tolk.AD.haveNoAD) return;
        Tolk.AD.RegisterAdClicked(MyAD.Names.LoadMsg, OnAdClicked);
        isOpened = true;
        Log.Info("调用原生广告");
        Tolk.AD.OpenLoadMsg(adRate, autoScaleUp: true);
    }

    public void CloseAD()
    {
        if (!isOpened) return;
        Log.Info("关闭原生广告");
        Tolk.AD.CloseLoadMsg();
        isOpened = false;
        Tolk.AD.UnRegisterAdClicked(MyAD.Names.LoadMsg, OnAdClicked);
    }

    protected override void OnDisable() => CloseAD();

    private void OnAdClicked() => isClicked = true;
}
