/// <summary>On a scroll bar: holds the scroller's snapping while the bar is held, and snaps when it is let go.</summary>
public sealed class ScrollSnapScrollbarHelper(IScrollSnap ss) : Component, IPointerDown, IPointerUp, IDraggable
{
    public void OnPointerDown(PointerEvent pointer)
    {
        ss.SetLerp(false);
        ss.StartScreenChange();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        ss.SetLerp(true);
        ss.ChangePage(ss.CurrentPage());
    }

    public void OnBeginDrag(PointerEvent pointer) => OnPointerDown(pointer);

    public void OnDrag(PointerEvent pointer) => ss.CurrentPage();

    public void OnEndDrag(PointerEvent pointer) => OnPointerUp(pointer);
}
