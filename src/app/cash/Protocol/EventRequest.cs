/// <summary>Tells the server that something happened.</summary>
public sealed class EventRequest() : HongbaoRequest("eventpostpoint/v1")
{
    public const int Timeout = 2000;

    public const string EVT_REACH_GOAL = "reachGoal";
    public const string EVT_WX_LOGIN = "wxLogin";
    public const string EVT_GET_CASH_SWITCH = "cashUseValue";
    public const string EVT_OPEN_TIXIAN_UI = "withdrawUseValue";
    public const string EVT_GET_TIXIAN_SWITCH = "withdrawRetValue";

    public const string EVT_VALUE_SUCCESS = "success";
    public const string EVT_VALUE_FAIL = "fail";
    public const string EVT_VALUE_OPEN = "1";
    public const string EVT_VALUE_CLOSE = "0";
    /// <summary>
    /// Sent by HongbaoMsg.OnTixianConfigFailed, which does not look at why the request failed.
    /// </summary>
    public const string EVT_VALUE_TIMEOUT_ERROR = "2";

    public string eventId { get; init; } = "";
    public string eventValue { get; init; } = "";

    /// <summary>
    /// The id comes first and nothing separates the two: a successful login signs "wxLoginsuccess",
    /// while reachGoal, sent with an empty value, signs its id alone.
    /// </summary>
    protected override FormattableString Signed => $"{eventId}{eventValue}";
}

/// <summary>
/// Declares nothing of its own; the signature check is left to the base class.
/// </summary>
public sealed class EventResponse : HongbaoResponse<EventRequest>;
