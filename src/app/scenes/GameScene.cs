/// <summary>The scene that is played in: the camera and the sky, the play field, and the HUD over them.</summary>
public static class GameScene
{
    // Degrees round from the front towards the side where slices fall, and above the tray.
    private const float CameraYaw = 52, CameraPitch = 28;

    // A long lens from far away, so that the object hardly changes size as it slides.
    private const float CameraDistance = 12, ViewWidth = 3.4f;

    private static readonly Vector3 CameraTarget = new(-0.02f, 0.68f, 0);

    /// <summary>What is slow the first time, done behind the loading screen.</summary>
    public static Action[] WarmUp => [() => WorldTemplates.Preload(Controller.Player.Level), Rehearsal.CutOnce, Rehearsal.SayEveryPraise, Rehearsal.WriteRecords];

    public static void Build()
    {
        RenderSettings.Current.Sky = CreateSky();
        var field = new SceneObject(nameof(Game));
        RectTransform hud = Layers.CreateCanvas("HUD", Layers.Hud);
        RectTransform confetti = Layers.CreateCanvas("Confetti", Layers.Confetti);

        var root = new SceneObject(nameof(GameController));
        root.Add(new GameController
        {
            model = root.Add<GameModel>(),
            game = field.Add(new Game(field)),
            ui = hud.SceneObject.Add(new GameUI(hud)),
            CameraWorld = CreateCamera(),
            curtain = Layers.CreateCanvas("Curtain", Layers.Curtain).SceneObject.Add(new Image { Color = Layers.Backdrop }),
            confetti = Confetti.FullScreen(confetti),
            confetti2 = Confetti.FullScreen(confetti),
        });
        CashTemplates.AddSceneButtons(hud);
    }

    private static Camera CreateCamera()
    {
        var camera = new Camera();
        camera.FieldOfView = 2 * MathF.Atan(ViewWidth / camera.NarrowestAspect / 2 / CameraDistance) / Maths.Radians;
        Transform eye = new SceneObject("Camera").Add(camera).Transform;
        eye.Rotation = Maths.Euler(CameraPitch, -CameraYaw, 0);
        eye.Position = CameraTarget - eye.Forward * CameraDistance;
        return camera;
    }

    private static Material CreateSky()
    {
        var sky = new Material("sky");
        sky.SetColor("_Color1", Layers.Backdrop);
        sky.SetColor("_Color2", Layers.Backdrop);
        sky.SetFloat("_Intensity", 1);
        sky.SetFloat("_Exponent", 1);
        return sky;
    }
}
