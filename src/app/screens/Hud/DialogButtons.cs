/*
 * Builds a row of four round buttons and keeps their visibility, captions and badges in step with
 * the player's model. Create attaches the component to a new row; the owner then sets pos and
 * calls Init, which subscribes the handlers and shows the present state. After that, model events
 * lead to UpdateButtons or to one badge, while clicks restart the game, open a dialog or switch
 * the mode. Destroy removes what Init subscribed, so a handler added to one must be added to the
 * other.
 */
using Fennoway;
using Fennoway.Utils;
using GameNamspace;

/// <summary>The bar of restart, gallery, shop and mode buttons that the HUD and the menu share.</summary>
public sealed class DialogButtons : BaseBehaviour
{
    public enum Positions { MainMenu, GameUI, LevelComplete }

    /// <summary>How high the bar's middle must be for its captions to clear a banner ad.</summary>
    public const float AboveBanner = Theme.BannerHeight + 88;

    private const float Spacing = 36;

    private readonly CountBadge bladeBadge, mysteryBadge;

    private DialogButtons(RectTransform row)
    {
        ButtonRestart = row.Round("restart", Theme.Blue, caption: "重来");
        ButtonMystery = row.Round("mystery", Theme.Purple, caption: "神秘物体");
        ButtonShop = row.Round("knife", Theme.Red, caption: "刀具");
        // The caption stays empty until UpdateButtons names the mode.
        ButtonZen = row.Round("challenge", Theme.Green, caption: "");
        ButtonZen.IconOverride = Theme.Sprite("relaxed");
        (bladeBadge, mysteryBadge) = (new CountBadge(ButtonShop), new CountBadge(ButtonMystery));
    }

    public ButtonBase ButtonRestart { get; }
    public ButtonBase ButtonMystery { get; }
    public ButtonBase ButtonShop { get; }
    public ButtonBase ButtonZen { get; }

    /// <summary>Where the bar sits. Its owner sets this before <see cref="Init"/>.</summary>
    public Positions pos { get; set; } = Positions.GameUI;

    // The first and the last look swapped, but they are the names that the analytics know.
    public string tjNamePre => pos switch { Positions.MainMenu => "game_menu_", Positions.LevelComplete => "end_", _ => "main_menu_" };
    public string tjModeName => Controller.Player.ZenMode ? "zen" : "challenge";
    /// <summary>
    /// The id is empty outside the game scene, and also while there is no current level, since a
    /// null formats as empty text.
    /// </summary>
    public string tjLevelId => pos == Positions.GameUI ? $"{GameController.Model.CurrentLevel?.level}" : "";

    /// <summary>A centred row, 524 units wide with all four buttons.</summary>
    public static DialogButtons Create(Transform parent)
    {
        RectTransform row = parent.Row(Spacing);
        return row.SceneObject.Add(new DialogButtons(row)).Named(nameof(DialogButtons));
    }

    public void Init()
    {
        ControllerModel model = Controller.Player;
        ButtonRestart.OnClicked.Add(OnRestartClicked);
        ButtonMystery.OnClicked.Add(OnMysteryClicked);
        ButtonShop.OnClicked.Add(OnShopClicked);
        ButtonZen.OnClicked.Add(OnZenClicked);
        model.OnSettingsChanged.Add(UpdateButtons);
        model.OnMysteryChange.Add(OnMysteryChanged);
        model.ResCoins.OnChanged.Add(OnCoinsChanged);
        // The events report only later changes, so the handlers are run once by hand for the state
        // at the start.
        UpdateButtons();
        OnMysteryChanged();
        OnCoinsChanged(model.ResCoins);

        Transform? knife = ButtonShop.Icon?.Transform;
        knife?.TweenRotation(new Vector3(0, 0, 30), 0.5f).After(0.5f);
        // The delay of 1 is the first tween's delay plus its length, 0.5 + 0.5, so the knife
        // swings back just when it has finished tilting.
        knife?.TweenRotation(Vector3.Zero, 0.8f).After(1).Eased(Ease.OutBack, overshoot: 10);
    }

    public void Destroy()
    {
        ControllerModel model = Controller.Player;
        Settle(ButtonShop.Icon);
        Settle(ButtonZen.Icon);
        ButtonRestart.OnClicked.Remove(OnRestartClicked);
        ButtonMystery.OnClicked.Remove(OnMysteryClicked);
        ButtonShop.OnClicked.Remove(OnShopClicked);
        ButtonZen.OnClicked.Remove(OnZenClicked);
        model.OnSettingsChanged.Remove(UpdateButtons);
        model.OnMysteryChange.Remove(OnMysteryChanged);
        model.ResCoins.OnChanged.Remove(OnCoinsChanged);
    }

    public void UpdateButtons()
    {
        ControllerModel model = Controller.Player;
        ButtonShop.SceneObject.Active = model.HasKnifeShop;
        ButtonMystery.SceneObject.Active = model.HasMysteryObjects;
        // The mode can't be switched from the bar in the game scene, whatever the player has
        // unlocked.
        ButtonZen.SceneObject.Active = pos != Positions.GameUI && model.HasChallenge;
        ButtonZen.Override = model.ZenMode;
        // The caption names the mode in force, not the one that a click would bring.
        ButtonZen.Text?.Text = model.ZenMode ? "解压模式" : "挑战模式";
    }

    /// <summary>An icon that is stopped while it turns would stay askew.</summary>
    private static void Settle(Image? icon)
    {
        icon?.Transform.KillTweens();
        icon?.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// The badge counts the locked knives that the coins can pay for, so it changes with the coins.
    /// The count reads the model and not the argument.
    /// </summary>
    private void OnCoinsChanged(Resource res) => bladeBadge.Show(CountBadge.Knives);

    private void OnMysteryChanged() => mysteryBadge.Show(CountBadge.Mysteries);

    private void OnRestartClicked(ButtonBase button) => GameController.Current.EndGame(GameController.GameEnd.RESTART);

    private void OnMysteryClicked(ButtonBase button)
    {
        Report("object");
        DialogView.instance.AddDialog<DialogMystery>(dialog => dialog.Init());
    }

    /// <summary>
    /// The click is reported before the dialog opens.
    /// </summary>
    private void OnShopClicked(ButtonBase button)
    {
        Report("shop");
        DialogView.instance.AddDialog<DialogBlade>(dialog => dialog.Init());
    }

    private void OnZenClicked(ButtonBase button)
    {
        Controller.Player.ZenMode = !Controller.Player.ZenMode;
        // A second click can come within the one-second spin; the icon is set upright before it
        // may spin again.
        Settle(ButtonZen.Icon);
        // Two full turns end at the angle where they began, hence the flag that asks for whole
        // turns.
        if (Controller.Player.ZenMode) ButtonZen.Icon?.Transform.TweenRotation(new Vector3(0, 0, -720), 1, fullTurns: true);
        // The name is read after the switch, so going from challenge to zen reports "zen".
        Report(tjModeName);
    }

    /// <summary>
    /// A shop click in the game scene sends "main_menu_shop" with the level's number; one with pos
    /// at MainMenu sends "game_menu_shop" with an empty id.
    /// </summary>
    private void Report(string what) => Tolk.GameTJ.CustomEvent(tjNamePre + what, tjLevelId);
}
