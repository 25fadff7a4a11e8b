using Fennoway.Utils;

/// <summary>The view of a toggle whose face has an upper and a lower part.</summary>
public sealed class ToggleBase(Toggle toggle, Image partTop, Image partBottom) : BaseBehaviour
{
    public Toggle Toggle => toggle;
    public Label? Text { get; init; }
    public Image? Icon { get; init; }
    public Color Color { get => partTop.Color; set => partTop.Color = partBottom.Color = value; }
}
