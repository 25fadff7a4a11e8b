/*
 * Tests the contract of videos and interstitials: each request ends in one outcome, played, failed
 * or not ready, followed by completion. Open starts any of the three kinds with callbacks that
 * write to the shared list heard, and the answers come in as JSON through VideoCallBack, by
 * run.Send or run.AnswerAd. The tests then compare the list, whose order matters, and check that
 * the audio paused for an ad is restored.
 */
using Tolk;

namespace Kerf.Tests.Services;

public class ShowAdTests
{
    /// <summary>
    /// xUnit makes a new instance for each test and each row, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    public enum Show { Video, Plaque, PlaqueByLevel }

    public static TheoryData<Show> Shows => [.. Enum.GetValues<Show>()];

    [Theory, MemberData(nameof(Shows))]
    public void Every_answer_gives_one_outcome_and_then_completion(Show show)
    {
        using var run = new SdkRun();
        (string Json, string Outcome)[] answers =
        [
            ("""{"adName":"spot","adResult":0}""", "played"),
            ("""{"adName":"spot","adResult":1}""", "failed"),
            ("""{"adName":"spot","adResult":2}""", "not ready"),
            ("""{"adName":"spot","unknown":[]}""", "failed"),
        ];
        foreach ((string json, string outcome) in answers)
        {
            heard.Clear();
            Open(show);
            run.Frames(3);
            Assert.Empty(heard);
            Assert.True(AudioMixer.Current.Paused);

            run.Send("ADManager", "VideoCallBack", json);
            // The repeat finds no open request, so it must add nothing to the list.
            run.Send("ADManager", "VideoCallBack", json);
            Assert.Equal([outcome, "completed"], heard);
            Assert.False(AudioMixer.Current.Paused);
        }
    }

    [Theory]
    [InlineData("""{"adName":"spot","adResult":0,"ecpm":35.5}""", "played", 35)]
    [InlineData("""{"adName":"spot","adResult":"0","ecpm":"35","rewardStatus":"2"}""", "played", 35)]
    [InlineData("""{"adName":"spot","adResult":0,"ecpm":35,"status":null,"msg":null,"tradeId":12345}""", "played", 35)]
    [InlineData("""{"adName":"spot","adResult":null,"ecpm":35}""", "failed", 0)]
    [InlineData("""{"adName":"spot","adResult":1.0}""", "failed", 0)]
    [InlineData("""{"adName":"spot","adResult":0.5,"ecpm":35}""", "failed", 0)]
    [InlineData("""{"adName":"spot","adResult":"-0.5","ecpm":35}""", "failed", 0)]
    [InlineData("""{"adName":"spot","adResult":"2"}""", "not ready", 0)]
    [InlineData("""{"adName":"spot","adResult":4294967296,"ecpm":35}""", "not ready", 0)]
    [InlineData("""{"adName":"spot","adResult":1e-400,"ecpm":35}""", "failed", 0)]
    [InlineData("""{"adName":"spot","adResult":"played","ecpm":35}""", "failed", 0)]
    [InlineData("""{"adName":"spot","adResult":0,"ecpm":{"value":35}}""", "failed", 0)]
    public void An_answer_with_odd_types_still_ends_its_video_once(string json, string outcome, int ecpm)
    {
        using var run = new SdkRun();
        Open(Show.Video);
        run.Send("ADManager", "VideoCallBack", json);
        run.Send("ADManager", "VideoCallBack", json);
        Assert.Equal([outcome, "completed"], heard);
        Assert.Equal(ecpm, AD.ecpm);
        Assert.False(AudioMixer.Current.Paused);
    }

    [Theory, MemberData(nameof(Shows))]
    public void Malformed_answers_are_passed_over_until_a_good_one_comes(Show show)
    {
        using var run = new SdkRun();
        Open(show);
        // None of these may end the ad: some are not objects, some are cut short or name nobody,
        // and one belongs to another placement. The audio and callbacks keep waiting for a
        // readable answer.
        string[] malformed =
        [
            "", "null", "[]", "spot#true", """{"adName":"other","adResult":"x"}""",
            """{"adName":"spot","adResult":""", """{"adName":null}""", """{"adName":"spot","msg":"#####"}""",
        ];
        foreach (string text in malformed) run.Send("ADManager", "VideoCallBack", text);
        Assert.Empty(heard);

        run.AnswerAd("spot", 0);
        Assert.Equal(["played", "completed"], heard);
    }

    [Theory, MemberData(nameof(Shows))]
    public void With_no_ad_ready_an_interstitial_answers_at_once_and_a_video_in_the_next_frame(Show show)
    {
        using var run = new SdkRun { Results = { ["isAdReady"] = false } };
        Open(show);
        // An interstitial has already answered inside the call; a video holds its answer back
        // until a frame has run.
        Assert.Equal(show == Show.Video, heard.Count == 0);
        Assert.False(AudioMixer.Current.Paused);
        run.Frames();
        Assert.Equal(["not ready", "completed"], heard);
        Assert.Empty(run.CallsOf("openAd"));
    }

    /// <summary>
    /// A bad request, with an empty name or a negative level, fails. An ad left out on purpose
    /// counts as played, so the caller's flow goes on as if it had been shown.
    /// </summary>
    [Theory]
    [InlineData(Show.Plaque, "no name", "failed")]
    [InlineData(Show.PlaqueByLevel, "no name", "failed")]
    [InlineData(Show.PlaqueByLevel, "bad level", "failed")]
    [InlineData(Show.Plaque, "no ads", "played")]
    [InlineData(Show.PlaqueByLevel, "no ads", "played")]
    [InlineData(Show.Plaque, "skipped", "played")]
    [InlineData(Show.PlaqueByLevel, "not this level", "played")]
    public void An_interstitial_that_is_not_shown_answers_at_once(Show show, string why, string outcome)
    {
        using var run = new SdkRun { Results = { ["isAdBeOpenInLevel"] = why != "not this level" } };
        AD.haveNoAD = why == "no ads";
        GameTest.isSkipPlaqueAd = why == "skipped";
        Open(show, why == "no name" ? "" : "spot", why == "bad level" ? -1 : 3);
        Assert.Equal([outcome, "completed"], heard);
        Assert.Empty(run.CallsOf("openAd"));
    }

    [Theory]
    [InlineData(0, 35, "onVideoPlay onVideoCompleted onVideoFinish")]
    [InlineData(1, 0, "onVideoPlay onVideoFinish")]
    [InlineData(-1, 0, "onVideoPlay")]
    public void A_video_reports_its_stages_even_to_a_player_without_ads(int result, int ecpm, string events)
    {
        using var run = new SdkRun();
        AD.haveNoAD = true;
        Open(Show.Video);
        // The answer carries an ecpm of 35 in each row, but it is kept just for result 0. With -1
        // neither a completed nor a finish event follows the play event.
        run.AnswerAd("spot", result);
        Assert.Equal(events.Split(' ').Select(name => $"TJCustomEvent({name}, spot)"), run.CallsOf("TJCustomEvent"));
        Assert.Equal(ecpm, AD.ecpm);
    }

    [Fact]
    public void A_skipped_video_pays_in_a_later_frame_past_a_listener_that_throws()
    {
        using var run = new SdkRun { Results = { ["isAdReady"] = false } };
        GameTest.isSkipVideoAd = true;
        AD.RegEventVideoPlayed(_ => throw new InvalidOperationException("oops"));
        AD.RegEventVideoPlayed(heard.Add);
        // Registered twice, the listener is still heard once, because both delegates have the same
        // target and method. The throwing one comes before it and must not keep it from running.
        AD.RegEventVideoPlayed(heard.Add);
        Open(Show.Video);
        Assert.Empty(heard);
        run.Frames();

        Assert.Equal(["played", "spot", "completed"], heard);
        Assert.Equal(1, AD.ecpm);
        run.Log.ExpectError("eventVideoPlayed EXCPTION : oops");
    }

    [Fact]
    public void One_watched_video_pays_once_however_often_it_was_asked_for()
    {
        using var run = new SdkRun();
        Open(Show.Video);
        Open(Show.Video);
        run.Frames();
        Open(Show.Video);
        Open(Show.Video, "elsewhere");
        // This single answer settles three requests for "spot": the first is paid and the two
        // repeats hear "not ready". They were held until now, since a frame ran after the second
        // request and "played" still comes first. The request for "elsewhere" stays open.
        run.AnswerAd("spot", 0);
        Assert.Equal(["played", "completed", "not ready", "completed", "not ready", "completed"], heard);

        heard.Clear();
        run.AnswerAd("elsewhere", 1);
        Assert.Equal(["failed", "completed"], heard);
    }

    [Theory]
    [InlineData(false, "spot")]
    [InlineData(false, "other")]
    [InlineData(true, "other")]
    public void Overlapping_ads_leave_the_audio_as_the_first_found_it(bool pausedBefore, string second)
    {
        using var run = new SdkRun();
        AudioMixer.Current.Paused = pausedBefore;
        Open(Show.Video);
        Open(Show.Plaque, second);
        run.AnswerAd("spot", 0);
        // One answer ends both ads when they share a placement. With another name the second ad is
        // still open and keeps the audio paused; its own answer then brings back the state from
        // before the first.
        Assert.Equal(second != "spot", AudioMixer.Current.Paused);
        run.AnswerAd(second, 0);
        Assert.Equal(pausedBefore, AudioMixer.Current.Paused);
    }

    [Fact]
    public void An_ad_opened_from_the_answer_of_the_same_placement_gets_its_own_answer()
    {
        using var run = new SdkRun();
        AD.OpenPlaque("spot", onCompleted: () => Open(Show.Plaque));
        // The completion opens a new ad while this answer is being handled. The new request must
        // not receive the same answer, so the list holds just the failure sent next.
        run.AnswerAd("spot", 0);
        run.AnswerAd("spot", 1);
        Assert.Equal(["failed", "completed"], heard);
    }

    /// <summary>
    /// The level matters for PlaqueByLevel alone; the other two kinds ignore it.
    /// </summary>
    private void Open(Show show, string name = "spot", int level = 3)
    {
        Action Note(string what) => () => heard.Add(what);
        Action played = Note("played"), failed = Note("failed"), notReady = Note("not ready"), completed = Note("completed");
        if (show == Show.Video) AD.OpenVideo(name, played, failed, notReady, completed);
        else if (show == Show.Plaque) AD.OpenPlaque(name, played, failed, notReady, completed);
        else AD.OpenPlaqueByLevel(name, level, played, failed, notReady, completed);
    }
}
