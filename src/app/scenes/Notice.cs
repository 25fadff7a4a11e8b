/// <summary>A plain page for when the game's files are too damaged to play on. The exit dialog still opens over it.</summary>
public static class Notice
{
    public const string NoKnife = "没有可用的刀具<br>请重新安装游戏";
    public const string NoLevel = "没有可玩的关卡<br>请重新安装游戏";

    public static void Show(string text)
    {
        // No level will come to be on screen, so the start ends here, and with it the back key's wait.
        App.Starting = false;
        RectTransform page = Layers.CreateCanvas(nameof(Notice), Layers.Notice);
        page.SceneObject.Add(new Image { Color = Layers.Backdrop });
        SceneObject.CreateUi("Text", page).RectTransform.Stretch(60, 60, 60, 60).SceneObject
            .Add(new Label { Text = text, FontSize = 44, Bold = true, Color = Color.Hex(0x6B4A55) });
    }
}
