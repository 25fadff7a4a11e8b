/*
 * Gives the game one entry point for analytics and passes events and level progress unchanged to
 * mInterface. Nothing is checked, queued or returned here, and unlike ADManager it receives no
 * messages from the SDK.
 */
using Ostra.Extend;

namespace Ostra;

/// <summary>Analytics (tongji).</summary>
public sealed class TjManager : SceneSingleton<TjManager, TjBase>
{
    public void TJCustomEvent(string eventId) => mInterface.TJCustomEvent(eventId);
    public void TJCustomEvent(string eventId, string label) => mInterface.TJCustomEvent(eventId, label);
    public void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string> attributes) =>
        mInterface.TJCustomEvent(eventId, attributes);
    public void StartLevel(string level) => mInterface.StartLevel(level);
    public void FinishLevel(string level, string score) => mInterface.FinishLevel(level, score);
    public void FailLevel(string level, string score) => mInterface.FailLevel(level, score);
}
