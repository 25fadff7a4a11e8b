/// <summary>One online reward's tile in the sign-in dialog.</summary>
public sealed class SignOnlineItem
{
    private readonly SceneObject tile, got;

    public SignOnlineItem(RectTransform parent, float x, float y)
    {
        tile = parent.Art("online").At(x, y).SceneObject;
        txtAmount = tile.RectTransform.Text("", 28, CashKit.Red, 130).At(0, -14);
        txtTime = tile.RectTransform.Text("", 24, CashKit.Brown, 130).At(0, -57);
        got = tile.RectTransform.GotMark(38, scale: 0.8f);
    }

    public Label txtAmount { get; }
    public Label txtTime { get; }

    /// <summary>Null when the table has no such row; the tile is then hidden.</summary>
    public DOSignOnline? data { get; private set; }

    public bool haveGot { get => got.Active; set => got.Active = value; }

    public void Init(int id)
    {
        data = DataConfig.GetSignOnline(id);
        haveGot = WaiweiData.inst.haveGotSignOnline(id);
        tile.Active = data is not null;
        if (data is not null) (txtAmount.Text, txtTime.Text) = ($"{CashText.Price(data.cash)}元", $"{data.mins}分钟");
    }
}
