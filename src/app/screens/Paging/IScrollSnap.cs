/// <summary>A page scroller as its scroll bar sees it.</summary>
public interface IScrollSnap
{
    void ChangePage(int page);

    void SetLerp(bool gliding);

    /// <summary>Makes the page that is most in view the current one, and answers it.</summary>
    int CurrentPage();

    void StartScreenChange();
}
