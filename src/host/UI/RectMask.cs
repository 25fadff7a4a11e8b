namespace Kerf.Host;

/// <summary>Clips its branch, and the pointer, to the screen box around its rectangle.</summary>
public sealed class RectMask : Component;
