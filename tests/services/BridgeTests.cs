/*
 * Checks that static platform calls reach a native class or the activity, and that native messages
 * find their way back to managers and callbacks. Some tests build the native side by hand in a
 * plain TestRun, with Constant as the answering object; the others use SdkRun, which is class and
 * activity at once and notes the calls. Messages go the opposite way through run.Send, which also
 * runs a frame. Each test starts its run before it touches Interop or a manager.
 */
using Ostra;
using Tolk;

namespace Kerf.Tests.Services;

public class BridgeTests
{
    /// <summary>
    /// The number is how many warnings the search leaves: none with the main class, one with the
    /// fallback, two when neither is defined and the activity answers instead.
    /// </summary>
    [Theory]
    [InlineData(AndroidBridge.ClassName, "class", 0)]
    [InlineData(AndroidBridge.FallbackClassName, "class", 1)]
    [InlineData("some.other.Class", "activity", 2)]
    public void Calls_go_to_the_first_class_found_or_else_to_the_activity(string defined, string answered, int warnings)
    {
        using var run = new TestRun();
        Interop.DefineClass(defined, new Constant("class"));
        Interop.Activity = new Constant("activity");

        Assert.Equal(answered, Platform.GetChannel());
        Assert.Equal("activity", AndroidBridge.Instance.CallActivityFun<string>("anything"));
        Assert.Equal(warnings, run.Log.Warnings.Count);
    }

    [Fact]
    public void Without_an_activity_the_operation_fails_and_the_next_tries_again()
    {
        using var run = new TestRun();
        Assert.Equal("AndroidManger curActivity is null !", Assert.Throws<InvalidOperationException>(Platform.GetChannel).Message);
        // The failed call must not be remembered, or this later activity would go unused.
        Interop.Activity = new Constant("late");
        Assert.Equal("late", Platform.GetChannel());
    }

    [Fact]
    public void A_manager_outlives_scenes_and_once_destroyed_is_an_absent_sdk()
    {
        using var run = new SdkRun { Results = { ["getChannel"] = "shop" } };
        CoreManager manager = CoreManager.Instance!;
        Scene.Define("Next", () => { });
        Scene.Load("Next");
        // The text is empty, so the name "Next" that reaches the SDK comes from the loaded scene.
        run.Send("CoreManager", "GetSceneNameCallBack", "");
        Assert.Equal(["setSceneName(Next)"], run.Calls);

        manager.SceneObject.DestroyNow();
        Assert.Null(CoreManager.Instance);
        Assert.Equal("", Platform.GetChannel());
    }

    [Fact]
    public void A_start_answer_reaches_its_callback_once()
    {
        using var run = new SdkRun();
        List<(bool, string)> starts = [];
        ADManager.Instance!.OpenAd("a#b", adStartFun: (ok, name) => starts.Add((ok, name)));
        // Three texts that match no start come first, then the real answer, then one after the
        // callback is spent. The name itself holds a "#", so the text has to be split at the first
        // one.
        foreach (string text in new[] { "", "true", "true#other", "true#a#b", "false#a#b" }) run.Send("ADManager", "AdStart", text);

        Assert.Equal([(true, "a#b")], starts);
        Assert.False(AudioMixer.Current.Paused);
    }

    [Fact]
    public void Analytics_reach_the_sdk_under_the_remembered_level_and_invalid_ones_do_not()
    {
        using var run = new SdkRun();
        Interop.DefineClass(AndroidBridge.MapClassName, new Constant(run));
        GameTJ.Level_Fail();
        GameTJ.Level_Enter(7, isSpecial: true);
        GameTJ.Level_Succ();
        // A blank lone key is left out, a blank key among pairs drops the whole event, a null
        // value becomes empty text and an unpaired last key is ignored.
        GameTJ.CustomEvent("cut", "  ");
        GameTJ.CustomEvent("bad", "a", "1", " ", "2");
        GameTJ.CustomEvent("good", "a", null, "b", "2", "unpaired");

        Assert.Equal(
        [
            "failLevel(, )", "startLevel(Level_special_7)", "finishLevel(Level_special_7, )", "TJCustomEvent(cut)",
            "put(a, )", "put(b, 2)", $"TJCustomEvent(good, {run})",
        ], run.Calls);
    }

    [Theory]
    [InlineData("""{"flag":"2","version":"2.0","downurl":"u","tips":"new"}""", true, false, "new")]
    [InlineData("""{"flag":"1","version":"2.0","downurl":"u","tips":null}""", true, true, VersionUpdate.DefVersionDesc)]
    [InlineData("""{"flag":"1","version":"2.0","downurl":" "}""", false, false, "")]
    [InlineData("""{"flag":"0","version":"2.0","downurl":"u"}""", false, false, "")]
    [InlineData("", false, false, "")]
    [InlineData("<html>", false, false, "")]
    public void The_version_check_reads_the_update_answer(string answer, bool offered, bool forced, string description)
    {
        using var run = new SdkRun { Results = { ["getUpdateInfo"] = answer } };
        (bool, bool, string)? seen = null;
        // The check calls back before it returns, so the listener goes in first; if it were not
        // called, seen would stay null and fail even the rows without an update.
        VersionUpdate.onVersionChecked.Add(
            () => seen = (VersionUpdate.haveNewVersion, VersionUpdate.forceUpdate, VersionUpdate.newVersionDesc));
        VersionUpdate.CheckVersionUpdate();
        Assert.Equal((offered, forced, description), seen);
    }

    private sealed class Constant(object result) : INativeObject
    {
        public object Call(string method, params object?[] args) => result;
    }
}
