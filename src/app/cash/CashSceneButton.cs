/// <summary>Shows a button of the game scene exactly while its feature is on. It sits on another object, which stays active.</summary>
public abstract class CashSceneButton(ButtonFace face) : Component
{
    public const float RefreshSeconds = 0.1f;

    public ButtonBase button { get; } = face.Pressable();
    public Label? Caption { get; } = face.Text;

    protected abstract bool CanShow { get; }

    protected override void OnCreate()
    {
        button.OnClicked.Add(OnClick);
        Refresh();
        Tween.Every(RefreshSeconds, Refresh).For(this);
    }

    protected override void OnDestroy() => button.OnClicked.Remove(OnClick);

    protected virtual void Refresh() => button.SceneObject.Active = CanShow;

    protected abstract void OnClick(ButtonBase _);
}
