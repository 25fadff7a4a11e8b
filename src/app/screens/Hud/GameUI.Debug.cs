/*
 * Builds a column of buttons that end, change or unlock a level at once, by the same calls on the
 * controller, model and dialogs that play can use. DebugPanel wires the captions to the public
 * handlers and returns the panel, which the constructor keeps in debug.
 */
using Fennoway;

// The panel that testers get.
public sealed partial class GameUI
{
    public void OnWinClick() => GameController.Current.EndGame(GameController.GameEnd.WIN);

    public void OnLoseClick() => GameController.Current.EndGame(GameController.GameEnd.LOSE);

    public void OnLevelChangeClick(int change) => GameController.Model.ChangeLevel(change, true, GameModel.LevelChangeData.DEBUG);

    public void OnLandscapeAllowChange(bool allow)
    {
        // Nothing opens before a level has been set, since the dialog needs one to show.
        if (allow && level is { } shown) DialogView.instance.AddDialog<DialogMysteryUnlocked>(dialog => dialog.Init(shown));
    }

    private SceneObject DebugPanel(RectTransform root)
    {
        RectTransform panel = root.Column(spacing: 8).At(62, 0, Anchor.Left);
        panel.SceneObject.Name = "Debug";
        Add("胜利", OnWinClick);
        Add("失败", OnLoseClick);
        Add("上一关", () => OnLevelChangeClick(-1));
        Add("下一关", () => OnLevelChangeClick(1));
        Add("解锁", () => OnLandscapeAllowChange(true));
        Add("测试", panel.SceneObject.Add<ButtonTest>().OnClickTest);
        // The panel starts hidden; Init shows it when testing is enabled.
        panel.SceneObject.Active = false;
        return panel.SceneObject;

        void Add(string caption, Action action) => panel.Pill(caption, Theme.Grey, 108, 56).OnClicked.Add(_ => action());
    }
}
