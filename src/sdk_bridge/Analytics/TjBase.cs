/*
 * Sets the analytics calls that TjManager makes through mInterface; TjAndroid implements them by
 * calling the SDK by method name.
 */
namespace Ostra;

public abstract class TjBase : PlatformBase
{
    public abstract void TJCustomEvent(string eventId);
    public abstract void TJCustomEvent(string eventId, string label);
    public abstract void TJCustomEvent(string eventId, IReadOnlyDictionary<string, string> attributes);
    public abstract void StartLevel(string level);
    public abstract void FinishLevel(string level, string score);
    public abstract void FailLevel(string level, string score);
}
