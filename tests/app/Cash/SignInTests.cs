/*
 * Plays the daily sign-in dialog through taps, moves the wall clock by hand and reads results from
 * the balance, the toasts and the days' marks. The tests reach the dialog through run.SignInButton
 * and usually keep it open, so popups for a reward open and close above it. Clock.TimeScale tells
 * which is the case: it stays 0 while the sign-in dialog is up and returns to 1 when that closes.
 * One test sets the stored sign-in state directly, to see every day of the cycle without living
 * through it.
 */
using Fennoway;

namespace Kerf.Tests.Cash;

public sealed class SignInTests
{
    [Fact]
    public void TheCycleFollowsTheSignInsAcrossRestartsAndMissedDays()
    {
        using var folder = new TempFolder();
        (int Calendar, int Due)[] visits = [(0, 1), (1, 2), (2, 3), (6, 4), (7, 5), (8, 6), (9, 7), (10, 1)];
        float earned = 0;
        foreach ((int calendar, int due) in visits)
        {
            using var run = new CashGame(dataDir: folder.Path);
            run.WallClock.Now += TimeSpan.FromDays(calendar);
            var dialog = run.Open<DialogHongbaoSign>(run.SignInButton);
            AssertDays(dialog, got: due - 1, hand: due);

            run.Close(run.Open<DialogHongbaoOpened>(dialog.signDays[due - 1].button));
            earned += DataConfig.GetSignIn(due)!.cash;
            Assert.Equal((earned, 0), (run.Balance, Clock.TimeScale));
            run.Tap(dialog.ButtonClose);
            Assert.Equal(1, Clock.TimeScale);
            // The same day opened again shows the reward as taken and no hand, since a null hand
            // equals no day number.
            AssertDays(run.Open<DialogHongbaoSign>(run.SignInButton), got: due, hand: null);
        }
    }

    [Fact]
    public void OnlyTheDayThatIsDuePaysAndOnlyOnce()
    {
        using var run = new CashGame();
        var dialog = run.Open<DialogHongbaoSign>(run.SignInButton);
        run.Tap(dialog.signDays[1].button);
        run.Seconds(5);
        run.Tap(dialog.signDays[0].button);
        // An abandoned video pays nothing and leaves day 1 open, which is why the next tap on it
        // can still succeed.
        run.GiveUpVideo();
        run.SeeToast("广告未看完");
        Assert.Equal(0, run.Balance);

        // Reads from the inside out: the day opens the offer, the offer's button leads to the
        // reward, and closing that ends the claim.
        run.Close(run.Open<DialogHongbaoGot>(run.Open<DialogHongbaoOpened>(dialog.signDays[0].button).ButtonOpen));
        run.Tap(dialog.signDays[0].button);
        run.Tap(dialog.signDays[1].button);
        run.SeeToast("今天已签到");
        Assert.Equal((0.6f, 0), (run.Balance, Clock.TimeScale));
    }

    [Fact]
    public void OnlineRewardsComeInOrderAndStartAgainAtMidnightUnderAnOpenDialog()
    {
        using var run = new CashGame();
        var dialog = run.Open<DialogHongbaoSign>(run.SignInButton);
        run.Tap(dialog.ButtonGetOnline);
        run.SeeToast("还没到时间哦");

        // Half an hour online is enough for all four rewards, so they can be claimed in a row
        // without waiting.
        WaiweiData.inst.updateSignOnlineTime(30 * 60);
        foreach (float amount in new[] { 0.1f, 0.18f, 0.3f, 0.5f }) Claim(amount);
        run.Tap(dialog.ButtonGetOnline);
        run.SeeToast("今天已全部领取");
        Assert.Equal(1.08f, run.Balance, 0.001f);

        // The dialog is not reopened, so the tap itself must notice the new date. The online time
        // starts over, and two minutes later the first amount is due again.
        run.WallClock.Now += TimeSpan.FromDays(1);
        run.Tap(dialog.ButtonGetOnline);
        run.SeeToast("还没到时间哦");
        run.Seconds(120);
        Claim(0.1f);

        void Claim(float amount)
        {
            var offer = run.Open<DialogHongbaoOpened>(dialog.ButtonGetOnline);
            Assert.Equal(amount, offer.cash);
            run.Close(offer);
        }
    }

    [Fact]
    public void TheHandOfTheDayDueCoversNoOtherLabelAnywhereInItsStroke()
    {
        using var run = new CashGame();
        SortedSet<string> covered = [];
        for (int due = 1; due <= 7; due++)
        {
            // Makes day "due" the open one: the days before it are signed, the last of them
            // yesterday. For day 1 the count is 0.
            WaiweiData.inst.data.signedCount = due - 1;
            WaiweiData.inst.data.signedDay = StoredDate.Write(Tolk.GameCtrl.GetTimeToday().AddDays(-1));
            var dialog = run.Open<DialogHongbaoSign>(run.SignInButton);
            SignDayItem item = dialog.signDays[due - 1];
            Assert.True(item.HandVisible);
            Image hand = item.Transform.Find("hand")!.SceneObject.Get<Image>()!;
            Rect share = InkShare(hand.Sprite!);
            List<Label> labels = [];
            dialog.SceneObject.GetInChildren(labels);
            Label[] others = [.. labels.Where(label => label.SceneObject.GetInParents<SignDayItem>() != item)];

            // One stroke there and back takes a second of real time, which goes on while the game stands still.
            for (int frame = 0; frame < 66; frame += 3)
            {
                run.Frames(3);
                Rect drawn = Assert.Single(UiRun.WorldBoxes(hand));
                // Narrows the drawn box to the visible ink. A box 40 wide at x 100 whose ink
                // begins at a share of 0.25 gives ink from x 110.
                Rect ink = new(drawn.Min + drawn.Size * share.Min, drawn.Size * share.Size);
                covered.UnionWith(
                    from label in others
                    where UiRun.WorldBoxes(label).Any(glyph => glyph.Intersect(ink) is { Width: > 0, Height: > 0 })
                    select $"day {due} over {label.Text}");
            }
            DialogView.instance.Clear(immediate: true);
        }
        Assert.True(covered.Count == 0, string.Join(", ", covered));
    }

    /// <summary>The part of the picture that is not transparent, as shares of its width and height.</summary>
    private static Rect InkShare(Sprite sprite)
    {
        // The corners start swapped, so the first visible pixel replaces both.
        Vector2 min = sprite.Rect.Max, max = sprite.Rect.Min;
        for (int y = (int)sprite.Rect.Y; y < sprite.Rect.Max.Y; y++)
        {
            for (int x = (int)sprite.Rect.X; x < sprite.Rect.Max.X; x++)
            {
                if (sprite.Texture.GetAlpha(x, y) < 0.1f) continue;
                (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x + 1, y + 1)));
            }
        }
        // Taken relative to the sprite's own rectangle, which need not start at the texture's
        // corner. With a sprite 100 wide at x 200 and ink in pixels 220 to 259, the shares run
        // from 0.2 to 0.6.
        return Rect.FromCorners((min - sprite.Rect.Min) / sprite.Rect.Size, (max - sprite.Rect.Min) / sprite.Rect.Size);
    }

    private static void AssertDays(DialogHongbaoSign dialog, int got, int? hand) => Assert.Equal(
        Enumerable.Range(1, 7).Select(day => (day <= got, day == hand)), dialog.signDays.Select(day => (day.haveGot, day.HandVisible)));
}
