using System.Globalization;

namespace Fennoway.Utils;

/// <summary>A developer's component that tries each way of fetching against a sheet proxy, and logs what comes.</summary>
/// <param name="addressFormat">The proxy's address, in which {0} stands for the sheet's name.</param>
public sealed class WWWCachedTest(string addressFormat) : Component
{
    private WWWCached Levels => Sheet("LEVELS", "levels");
    private WWWCached Characters => Sheet("CHARACTERS", "characters");

    public async Task TestAsync()
    {
        Log.Info("TestAsync");
        Log.Info("TestAsync Done\n" + await Levels.ExecuteAsync());
    }

    public IEnumerator<Wait> TestRoutine()
    {
        Log.Info("TestRoutine");
        Task<string?> fetch = Levels.ExecuteAsync();
        while (!fetch.IsCompleted) yield return Wait.Frame;
        Log.Info("TestRoutine Done\n" + fetch.Result);
    }

    public void TestCallback()
    {
        Log.Info("TestCallback");
        WWWCached fetch = Levels;
        fetch.OnCompleted.Add(done =>
        {
            Log.Info(done.Result ?? "");
            Log.Info("TestCallback Done");
        });
        fetch.Execute();
    }

    public Task TestMultipleSequential() =>
        Timed("TestMultipleSequential", async () => [await Levels.ExecuteAsync(), await Characters.ExecuteAsync()]);

    public Task TestMultipleParallel() =>
        Timed("TestMultipleParallel", () => Task.WhenAll(Levels.ExecuteAsync(), Characters.ExecuteAsync()));

    protected override void Launch()
    {
        WWWCached.EnableLogging = false;
        WWWCached.FolderName = "cached";
        WWWCached.ClearCacheAll();
        TestAsync().Forget();
    }

    private static async Task Timed(string name, Func<Task<string?[]>> fetchBoth)
    {
        Log.Info(name);
        double start = Clock.RealTime;
        string?[] texts = await fetchBoth();
        Log.Info($"{name} Done ({Clock.RealTime - start})\n{texts[0]}\n{texts[1]}");
    }

    private WWWCached Sheet(string name, string embedded) =>
        new(string.Format(CultureInfo.InvariantCulture, addressFormat, name), true, embedded, true);
}
