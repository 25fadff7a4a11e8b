/// <summary>One step of a red packet: sealed, opened, or paid. The close callback is handed on, and runs once at the end.</summary>
public abstract class PacketDialog : CashDialog
{
    protected const float RestHeight = 30;

    protected PacketDialog(RectTransform root, string sprite) : base(root)
    {
        Packet = Content.Box("Packet", 620, 820).At(0, RestHeight);
        Packet.Rays(1300, Theme.Orange.WithAlpha(0.85f)).At(0, 40);
        Packet.Art(sprite);
        btnClose = HongbaoButtonClose.Create(Packet, 240, 346);
    }

    public HongbaoButtonClose btnClose { get; }

    /// <summary>In yuan.</summary>
    public float cash { get; protected set; }

    protected RectTransform Packet { get; }
    protected Action<bool>? callbackClose { get; set; }

    /// <summary>What the close callback is told: whether the player has had the packet's money.</summary>
    protected virtual bool isOpened => true;

    public override void Init()
    {
        Listen(btnClose.button, Close);
        base.Init();
        btnClose.Init(countDown: true);
    }

    public override void Destroy()
    {
        callbackClose = null;
        base.Destroy();
    }

    protected void Close()
    {
        (Action<bool>? callback, bool opened) = (callbackClose, isOpened);
        Hide();
        callback?.Invoke(opened);
    }
}
