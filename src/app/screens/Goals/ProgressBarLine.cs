/*
 * Draws a capsule 4 units wide and as tall as a segment, with a pointer centred 9 units above its
 * top, and Init gives both the level's border colour each time the mark is put to use.
 */
using Fennoway.Utils;

/// <summary>The mark across a bar where a cut should end.</summary>
public sealed class ProgressBarLine : PoolableUI
{
    private readonly Image line, pointer;

    public ProgressBarLine(RectTransform root)
    {
        line = root.Capsule(4, ProgressBarCapsule.Height, Color.White);
        pointer = root.Picture("pointer", 22).At(0, ProgressBarCapsule.Height / 2 + 9);
    }

    public ProgressBarLine Init(LevelData level)
    {
        line.Color = pointer.Color = level.Def.Colors.ColorUIBorder;
        return this;
    }
}
