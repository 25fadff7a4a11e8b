namespace Ostra;

/// <summary>What carries out one manager's operations on one platform. Android is the only platform so far.</summary>
public abstract class PlatformBase
{
    private protected static AndroidBridge Bridge => AndroidBridge.Instance;

    public virtual void init() { }

    internal static PlatformBase Create(string tag) => tag switch
    {
        "AD" => new ADAndroid(),
        "Core" => new CoreAndroid(),
        "Pay" => new PayAndroid(),
        "Social" => new SocialAndroid(),
        "Tj" => new TjAndroid(),
        "Tool" => new ToolAndroid(),
        _ => throw new ArgumentException($"There is no {tag}Android.", nameof(tag)),
    };

    private protected static string CallText(string name, params object?[] args) => Bridge.CallFun<string>(name, args) ?? "";
}
