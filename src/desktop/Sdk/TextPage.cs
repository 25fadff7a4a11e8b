/*
 * Supplies fixed texts through factory methods, which SdkStandIn calls to show a page on the
 * overlay. The title is also the page's name, so Overlay ignores a second page with the same title
 * while the first is open or waiting.
 */
namespace Kerf.Desktop.Sdk;

/// <summary>In place of a web page of the publisher: a few sentences that are true of the desktop game.</summary>
public sealed class TextPage(string title, params string[] paragraphs) : Page(title)
{
    /// <summary>
    /// A constant, because SdkStandIn matches it in a pattern to choose the withdrawal page.
    /// </summary>
    public const string WithdrawalTitle = "提现说明";

    internal static TextPage Privacy() => new(
        "隐私政策",
        "游戏进度和日志保存在这台电脑的数据文件夹里。游戏不收集个人信息，也不读取设备标识。",
        "默认情况下，游戏不联网。只有在设置里填写了服务器地址，才会向它请求时间，或发送随机编号、游戏进度和红包余额。");

    internal static TextPage Agreement() => new(
        "用户协议",
        "Kerf 可以免费游玩，没有内购，也不需要账号。",
        "广告都是占位卡片。金币和红包都是游戏道具，不能兑换成真钱。");

    internal static TextPage Feedback() => new(
        "意见反馈",
        "桌面版没有在线反馈。",
        "如果遇到问题，请告诉向你提供这款游戏的人，并附上数据文件夹里的 kerf.log。");

    internal static TextPage Withdrawal() => new(
        WithdrawalTitle,
        "红包余额只是游戏币，不是真钱，永远不会支付给你。",
        "这里的微信登录只是本地模拟，不会连接你的微信账号。");

    internal static TextPage GameCentre() => new("游戏中心", "桌面版没有游戏中心，也不会打开其他程序。");

    internal static TextPage NoBrowser() => new("网页", "桌面版不会打开浏览器。");

    /// <summary>
    /// TextSheet sizes the card to the joined paragraphs, and the button is anchored to its bottom
    /// edge.
    /// </summary>
    protected override void Build(RectTransform root) =>
        Cards.CloseButton(Cards.TextSheet(root, Name, string.Join("\n\n", paragraphs)), "知道了", Close);
}
