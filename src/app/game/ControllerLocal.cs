/// <summary>A scene's own controller. A scene holds at most one.</summary>
public abstract class ControllerLocal : Component
{
    public abstract void Init();

    public abstract void Destroy();
}
