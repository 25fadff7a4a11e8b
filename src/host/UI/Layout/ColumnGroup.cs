namespace Kerf.Host;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class ColumnGroup() : LineGroup(axis: 1);
