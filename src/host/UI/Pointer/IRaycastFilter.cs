namespace Kerf.Host;

/// <summary>A component that lets the pointer through parts of its object's branch.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
