/*
 * Records what the game asks of its SDK and plays the SDK's part in return. The constructor
 * registers the run as both bridge class and activity, so calls by either route end in Call, which
 * notes them in Calls and answers from Results. Send and AnswerAd deliver messages the other way.
 */
using Ostra;

namespace Kerf.Tests.Services;

/// <summary>A run whose SDK, behind the real bridge, notes each call and answers as the test says.</summary>
public sealed class SdkRun : TestRun, INativeObject
{
    public SdkRun(Func<RunOptions, RunOptions>? configure = null, string? dataDir = null) : base(configure, dataDir)
    {
        Interop.DefineClass(AndroidBridge.ClassName, this);
        Interop.Activity = this;
    }

    /// <summary>Each as "method(first, second)".</summary>
    public List<string> Calls { get; } = [];

    public Dictionary<string, object> Results { get; } = new() { ["isAdReady"] = true, ["isAdBeOpenInLevel"] = true };

    public object? Call(string method, params object?[] args)
    {
        // A null argument prints as empty text, so an expected call can read "put(a, )".
        Calls.Add($"{method}({string.Join(", ", args)})");
        return Results.GetValueOrDefault(method);
    }

    /// <summary>
    /// The bracket belongs to the match, so a longer method name with the same beginning is not
    /// counted.
    /// </summary>
    public string[] CallsOf(string method) => [.. Calls.Where(call => call.StartsWith($"{method}(", StringComparison.Ordinal))];

    public void Send(string manager, string method, string text)
    {
        Scene.SendMessage(manager, method, text);
        Frames();
    }

    public void AnswerAd(string position, int result) =>
        Send("ADManager", "VideoCallBack", $$"""{"adName":"{{position}}","adResult":{{result}},"ecpm":35}""");
}
