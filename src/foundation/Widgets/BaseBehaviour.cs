namespace Fennoway.Utils;

/// <summary>The base of UI behaviours: their rectangle, and log lines tagged with their class.</summary>
public class BaseBehaviour : Component
{
    public RectTransform rectTransform => SceneObject.RectTransform;

    public virtual void Log(string msg) => Kerf.Host.Log.Info($"#{GetType().Name}# {msg}");

    public virtual void LogWarning(string msg) => Kerf.Host.Log.Warning($"#{GetType().Name}# {msg}");
}
