/// <summary>A piece of UI that can draw the eye to one of its parts.</summary>
public interface IBlinkable
{
    RectTransform BlinkTarget { get; }

    void Blink();
}
