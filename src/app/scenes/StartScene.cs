using Fennoway;
using Fennoway.Utils;

/// <summary>The first scene: the loading screen, and what lives for the whole run.</summary>
public static class StartScene
{
    public const string Name = "StartScene";

    public static void Build()
    {
        // Made first, so that at the end of the run it is the first to go and tears down a game that is still whole.
        var app = new SceneObject(nameof(Controller), active: false) { KeepAcrossScenes = true };

        new SceneObject("Pools") { KeepAcrossScenes = true }.Add(new PoolerPart(
        [
            .. WorldTemplates.All(),
            .. HudTemplates.All(),
            .. DialogTemplates.All(),
            .. ShopTemplates.All(),
            .. CashTemplates.All(),
        ]));

        RectTransform dialogs = Layers.CreateCanvas("Dialogs", Layers.Dialogs);
        dialogs.SceneObject.KeepAcrossScenes = true;
        DialogView dialogView = dialogs.SceneObject.Add(new DialogView(dialogs));

        RectTransform loading = Layers.CreateCanvas(nameof(Loading), Layers.Hud);
        loading.SceneObject.Add(new Loading(loading));

        Audio audio = app.Add(new Audio(app.Add<AudioSource>(), Resources.LoadClip("tap")));
        app.Add(new Controller(app.Add<ControllerModel>(), audio, dialogView));
        app.Add(new SaveNotice());
        app.Active = true;
    }
}
