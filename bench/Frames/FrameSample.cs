namespace Kerf.Bench;

/// <summary>What was going on in a frame.</summary>
[Flags]
internal enum Doing { Nothing = 0, Playing = 1, Cutting = 2, CutStartsOrEnds = 4, ChangingLevel = 8, OpeningDialog = 16 }

/// <param name="Own">Milliseconds of the game's steps, layout and draw lists: all but the renderer.</param>
/// <param name="Whole">Milliseconds until the picture is on the screen.</param>
/// <param name="Bytes">Allocated on the main thread, the renderer included.</param>
internal readonly record struct FrameSample(Doing Doing, double Own, double Whole, long Bytes);
