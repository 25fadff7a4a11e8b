/// <summary>Where an object begins and ends at one position of the knife. Both are −1 beside the object.</summary>
public struct SlicePosition(float x, float top, float bottom, SlicePosition.CutPositionType type)
{
    public enum CutPositionType
    {
        NONE,

        /// <summary>Cutting here loses the level.</summary>
        GAME_END,
    }

    public float x = x;
    public float top = top;
    public float bottom = bottom;
    public CutPositionType type = type;
}
