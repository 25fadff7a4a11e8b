namespace Kerf.Host;

/// <summary>Tells a layout group how large its object would like to be. A negative value leaves that axis unsaid.</summary>
public interface ILayoutElement
{
    Vector2 PreferredSize { get; }

    Vector2 MinSize => Vector2.Zero;

    /// <summary>Its weight when the room that is left over is shared out.</summary>
    Vector2 FlexibleSize => new(-1);

    /// <summary>Among the elements of one object the highest speaks.</summary>
    int LayoutPriority => 0;
}
