/// <summary>The point of its parent from which a piece of UI is placed.</summary>
public enum Anchor { BottomLeft, Bottom, BottomRight, Left, Center, Right, TopLeft, Top, TopRight }
