/// <summary>One of the withdrawal amounts.</summary>
public sealed class TixianJineButton : Component
{
    private readonly SceneObject bgOn;
    private Action<TixianJineButton>? onClickBtn;

    /// <summary>
    /// Private, because the object works only as a component: Create adds it to the scene object of
    /// its own face, which brings the OnEnable and OnDisable calls.
    /// </summary>
    private TixianJineButton(ButtonFace face)
    {
        button = face.Pressable();
        bgOn = face.Body.Art("amount_on").SceneObject;
        txtAmount = face.Body.Text("", 46, CashKit.Grey, 190).At(0, 4);
    }

    public ButtonBase button { get; }
    public Label txtAmount { get; }
    public float cash { get; private set; }

    public bool isSelected
    {
        get => bgOn.Active;
        // The active state of bgOn is itself the record of the selection, so there is no second
        // flag that could disagree with the picture. The text turns white to stand out on it.
        set => (bgOn.Active, txtAmount.Color) = (value, value ? Color.White : CashKit.Grey);
    }

    public static TixianJineButton Create(RectTransform parent, float x, float y)
    {
        ButtonFace face = parent.ArtFace("amount", x, y);
        return face.Root.SceneObject.Add(new TixianJineButton(face));
    }

    /// <summary>
    /// Until this has run, cash is 0 and a press does nothing, since onClickBtn is still null.
    /// </summary>
    public void Init(float cash, Action<TixianJineButton> onClickBtn)
    {
        (this.cash, this.onClickBtn) = (cash, onClickBtn);
        txtAmount.Text = $"{CashText.Price(cash)}元";
    }

    /// <summary>
    /// Paired with OnDisable, so a button that is hidden and shown again does not answer one press
    /// twice.
    /// </summary>
    protected override void OnEnable() => button.OnClicked.Add(OnClick);
    protected override void OnDisable() => button.OnClicked.Remove(OnClick);

    private void OnClick(ButtonBase _) => onClickBtn?.Invoke(this);
}
