/// <summary>The banner of a won level. It closes by itself.</summary>
public sealed class LevelCompleted : ResultScreen
{
    private const float StaySeconds = 1.7f, AppearSeconds = 0.3f;

    private readonly RectTransform banner;

    public LevelCompleted(RectTransform root) : base(root)
    {
        // Below the finished object, and out of the way of the rising knife.
        banner = Stage.Box("Banner").At(0, -350);
        banner.Rays(620, Color.White.WithAlpha(0.8f)).At(0, 50);
        banner.Picture("find_star", 96).At(-104, 96).Transform.LocalRotation = Maths.Euler(0, 0, 18);
        banner.Picture("find_star", 96).At(104, 96).Transform.LocalRotation = Maths.Euler(0, 0, -18);
        banner.Picture("find_star", 132).At(0, 116);
        banner.Picture("ribbon", 600, Theme.Gold);
        Heading = banner.Title("", 58, rim: Color.White, width: 460).At(12, 13).SceneObject.Add<TextAnim>();
    }

    protected override TextAnim Heading { get; }

    public void Init(LevelData level)
    {
        // The delay equals the fade, so the letters wait for the banner. The last of the five
        // starts at 0.3 + 0.6 * 4 / 5 = 0.78 s and is full at 1.18 s, within the 1.7 s stay.
        Heading.Init("关卡完成！", AppearSeconds, 1, level.Def.Colors.ColorUIText);
        Delay(StaySeconds, Hide, ignoreTimeScale: false);
        Init();
        // Must follow Init(), which sets the fader's alpha to 0.
        Fader.TweenAlpha(1, AppearSeconds);
        banner.LocalScale = new Vector3(0.4f);
        Own(banner.TweenScale(1, 0.45f).Eased(Ease.OutBack));
    }
}
