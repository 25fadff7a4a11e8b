/// <summary>Starts the game in the current run.</summary>
public static class Boot
{
    public static void Start()
    {
        Scene.Define(StartScene.Name, StartScene.Build);
        Scene.Define(Controller.GameScene, GameScene.Build, GameScene.WarmUp);
        // PENDING the foundation's hooks: a button's tap sound and haptic, the dialog stack's promotion slot, the test button
        Scene.Load(StartScene.Name);
    }
}
