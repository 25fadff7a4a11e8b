namespace Kerf.Host;

/// <summary>How a character is drawn, in screen pixels.</summary>
/// <param name="Outline">The width of its rim; 0 for none.</param>
internal readonly record struct GlyphStyle(float Size, bool Bold, float Outline, bool Shadow);

/// <summary>
/// A character in the atlas. Its face, its outline and its shadow lie side by side in cells of one size, so one quad serves all.
/// </summary>
/// <param name="Box">In pixels from the pen's place on the baseline; empty when there is nothing to draw.</param>
/// <param name="Uv">The cell of the face.</param>
internal readonly record struct Glyph(Rect Box, Rect Uv);
