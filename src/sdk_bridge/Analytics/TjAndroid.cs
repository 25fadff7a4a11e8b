/*
 * Sends analytics events and level progress to the SDK by method name, a string matched only at
 * run time.
 */
namespace Ostra;

public sealed class TjAndroid : TjBase
{
    public override void TJCustomEvent(string eventId) => Bridge.CallFun("TJCustomEvent", eventId);
    public override void TJCustomEvent(string eventId, string label) => Bridge.CallFun("TJCustomEvent", eventId, label);
    /// <summary>
    /// The pairs are copied into a Java map first, since the SDK cannot take a .NET dictionary;
    /// null pairs are passed on as null.
    /// </summary>
    public override void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string> attributes) =>
        Bridge.CallFun("TJCustomEvent", eventId, AndroidBridge.DicToMap(attributes));
    public override void StartLevel(string level) => Bridge.CallFun("startLevel", level);
    public override void FinishLevel(string level, string score) => Bridge.CallFun("finishLevel", level, score);
    public override void FailLevel(string level, string score) => Bridge.CallFun("failLevel", level, score);
}
