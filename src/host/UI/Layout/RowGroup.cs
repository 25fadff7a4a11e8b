namespace Kerf.Host;

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowGroup() : LineGroup(axis: 0);
