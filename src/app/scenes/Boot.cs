/*
 * Defines both scenes and connects the UI hooks to the controller, the promotions and the test
 * dialog, then loads the start scene.
 */
using Fennoway;

/// <summary>Starts the game in the current run.</summary>
public static class Boot
{
    public static void Start()
    {
        App.Starting = true;
        Scene.Define(StartScene.Name, StartScene.Build);
        Scene.Define(Controller.GameScene, GameScene.Build, GameScene.WarmUp);
        WireUi();
        // Comes last, so that the scene is defined and the hooks are in place when it loads.
        Scene.Load(StartScene.Name);
    }

    private static void WireUi()
    {
        UiHooks.Tapped.Add(Controller.SoundTap);
        UiHooks.Tapped.Add(Controller.HapticTap);
        UiHooks.HidePromotion.Add(() => Tolk.AD.HideHutui(willRestore: true));
        UiHooks.RestorePromotion.Add(Tolk.AD.RestoreHutui);
        UiHooks.IsTestMode = () => Tolk.GameTest.isEnabled;
        UiHooks.OpenTestDialog.Add(DialogTest.ShowDialog);
    }
}
