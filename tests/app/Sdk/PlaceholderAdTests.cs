using Fennoway;
using Kerf.Desktop.Sdk;

namespace Kerf.Tests.App;

public sealed class PlaceholderAdTests
{
    /// <param name="after">The exit prompt's 退出 lies under the exit ad's close, a new player's red packet under the ad after a win.</param>
    [Theory]
    [InlineData("the back key")]
    [InlineData("a win")]
    public void ADoubleClickOnAnAdsCloseButtonClosesTheAdAndNotTheButtonUnderIt(string after)
    {
        bool exit = after == "the back key";
        using var run = new GameRun(new SaveData { level = exit ? 1 : 2 }, exit ? "Sdk:Ads=all" : "Sdk:Ads=all Sdk:RedPacket=1");
        if (exit) run.Back();
        else run.CutToTheEnd();
        run.Until(() => run.SdkPage() is not null);
        Rect close = Assert.IsType<RectTransform>(run.SdkPage()!.Transform.Find(Page.CloseButtonName)).WorldRect;
        SceneObject under = exit ? run.UntilDialog<DialogExit>().ButtonYes.SceneObject : run.UntilDialog<DialogHongbao>().ButtonOpen.SceneObject;
        // The sign that the button underneath was pressed: a request to quit in one case, the
        // opened red packet's dialog in the other.
        bool Acted() => exit ? Host.App.QuitRequested : GameRun.Dialog<DialogHongbaoGot>() is not null;

        Rect beneath = under.RectTransform.WorldRect;
        // The middle of the overlap: the larger of the two minimums plus the smaller of the two
        // maximums, halved. Spans 0 to 10 and 6 to 20 give (6 + 10) / 2 = 8. Where the two do not
        // meet, the point falls outside them, which the next assertion reports.
        Vector2 both = (Vector2.Max(close.Min, beneath.Min) + Vector2.Min(close.Max, beneath.Max)) / 2;
        Assert.True(close.Contains(both) && beneath.Contains(both), $"{close} does not overlap {beneath}.");
        run.DoubleTap(both);
        run.Seconds(1);
        Assert.Equal((null, false), (run.SdkPage(), Acted()));

        // A click of its own, after the time of a double click, acts.
        run.Tap(both);
        run.Until(Acted);
    }

    [Theory]
    [InlineData(180, 320)]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(480, 1120)]
    [InlineData(1080, 1920)]
    public void EveryPlaceholderKeepsItsLinesWholeAndInsideItAndItsCloseButtonOffThem(int width, int height)
    {
        using var run = new GameRun(
            new SaveData { level = 2, zenMode = true }, "Sdk:Ads=all Sdk:RedPacket=1 Sdk:TrialDelay=0 Sdk:TrialRest=0");
        Tolk.GameTest.isSkipPlaqueAd = true;
        Screen.Resize(width, height);
        List<string> faults = [];
        HashSet<string> seen = [], expected = [$"the level: {MyAD.Names.Banner}", "the level: mini_video"];

        // Each card takes the size of the window as it opens.
        run.Model.ChangeLevel(2, false, GameModel.LevelChangeData.DEBUG);
        run.UntilReady();
        Look("the level");
        Open<DialogTrialKnife1>(() => run.Tap(GameRun.Grip));
        Open<DialogHongbaoGot>(() => DialogHongbaoGot.ShowDialog(1, null));
        Open<DialogHongbaoTixian>(() => DialogHongbaoTixian.ShowDialog(null));
        Open<LevelFailed3>(() => DialogView.instance.AddDialog<LevelFailed3>(screen => screen.Init(run.Level, 0, _ => { })));
        Open<LevelCompletedMystery2>(() =>
            DialogView.instance.AddDialog<LevelCompletedMystery2>(screen => screen.Init(run.Level, run.Player.CurrentMystery!)));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Every expected card must have been seen; without this a card that never opened would
        // pass for one without faults.
        Assert.Superset(expected, seen);

        void Open<T>(Action open) where T : DialogBase
        {
            open();
            run.UntilDialog<T>();
            run.Until(() => run.SdkCard(MyAD.Names.LoadMsg) is not null, 5);
            run.Seconds(0.5f);
            expected.Add($"{typeof(T).Name}: {MyAD.Names.LoadMsg}");
            Look(typeof(T).Name);
        }

        void Look(string where)
        {
            run.Frames();
            foreach (Transform card in Scene.FindObject(Overlay.RootName)!.Transform.Children)
            {
                if (!card.SceneObject.ActiveInHierarchy) continue;
                seen.Add($"{where}: {card.SceneObject.Name}");
                Rect area = card.SceneObject.RectTransform.WorldRect;
                Rect? cross = (card.Find(Page.CloseButtonName) as RectTransform)?.WorldRect;
                // Labels nested deeper in the card are passed over, and two direct ones would make
                // SingleOrDefault throw.
                if (Children<Label>(card).SingleOrDefault(label => label.Transform.Parent == card) is not { } words)
                {
                    // Only a square too small for any text to be read leaves out its words.
                    if (area.Width / Canvas.ScreenScale >= 80) faults.Add($"{where}: {card.SceneObject.Name} {area} has no words");
                    continue;
                }
                Rect[] glyphs = UiRun.WorldBoxes(words);
                string name = $"{where}: {card.SceneObject.Name} {area}";
                int lines = words.Text.Split('\n').Length;
                if (Rows(glyphs) != lines) faults.Add($"{name} draws \"{words.Text}\" in {Rows(glyphs)} lines, not {lines}");
                // A glyph that lies wholly inside the card is unchanged by the intersection, so
                // any difference means that part of it sticks out.
                if (glyphs.Any(glyph => glyph.Intersect(area) != glyph)) faults.Add($"{name} spills \"{words.Text}\"");
                if (cross is { } button && glyphs.Any(glyph => glyph.Intersect(button) is { Width: > 0, Height: > 0 }))
                {
                    faults.Add($"{name} closes over \"{words.Text}\"");
                }
            }
            DialogView.instance.Clear(immediate: true);
        }
    }

    private static List<T> Children<T>(Transform parent) where T : class
    {
        List<T> found = [];
        parent.SceneObject.GetInChildren(found);
        return found;
    }

    /// <summary>How many lines the glyphs stand in, one above another.</summary>
    private static int Rows(Rect[] glyphs)
    {
        // In sorted order, neighbouring middles further apart than half the tallest glyph begin a
        // new line. With middles 10, 12 and 30 and a tallest glyph of 16 the limit is 8, the gaps
        // are 2 and 18, and the answer is 2. An empty array makes Max throw.
        float[] middles = [.. glyphs.Select(glyph => glyph.Center.Y).Order()];
        float apart = glyphs.Max(glyph => glyph.Height) / 2;
        return 1 + middles.Zip(middles.Skip(1)).Count(pair => pair.Second - pair.First > apart);
    }
}
