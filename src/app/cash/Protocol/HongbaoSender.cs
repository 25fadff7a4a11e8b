using Ostra.Extend;

/// <summary>Posts signed requests to the cash server. Every outcome ends in one of the two handlers; none is thrown.</summary>
public static class HongbaoSender
{
    private const string ContentType = "application/json", Answered = "发送的数据接收到了响应", WriteFailed = "写入数据失败";

    public static bool isTest => CashServer.IsTest;

    /// <summary>Blocks until the reply, or for so many milliseconds.</summary>
    public static void SendToServer<TRequest, TReply>(TRequest request, Action<TReply>? act, Action<TReply>? actFail, int timeout)
        where TRequest : HongbaoRequest where TReply : HongbaoResponse<TRequest>, new()
    {
        if (Post(request, timeout) is { } posted) Receive(request, posted.GetAwaiter().GetResult(), act, actFail, WriteFailed);
        else FailUnsent<TRequest, TReply>(actFail);
    }

    /// <summary>Despite its name this one does not wait: the handler runs in a later frame.</summary>
    public static void SendToServerSync<TRequest, TReply>(TRequest request, Action<TReply>? act, Action<TReply>? actFail, int timeout)
        where TRequest : HongbaoRequest where TReply : HongbaoResponse<TRequest>, new()
    {
        if (Post(request, timeout) is { } posted) ReceiveLater(posted).Forget();
        else FailUnsent<TRequest, TReply>(actFail);

        async Task ReceiveLater(Task<WebResponse> response)
        {
            await Task.Yield();
            Receive(request, await response, act, actFail, "异常.");
        }
    }

    /// <summary>Null when there is no server to send to. The body is never logged: a withdrawal holds the user's token.</summary>
    private static Task<WebResponse>? Post<TRequest>(TRequest request, int timeout) where TRequest : HongbaoRequest
    {
        Log.Info($"SendToServer {request.url}");
        if (!CashServer.IsConfigured) return null;
        request.CalcSign();
        Log.Info("写入数据");
        return Web.PostAsync(request.url, ContentType, Encoder.EncodeBase64(Json.Write(request), Encoder.Utf8), timeout / 1000f);
    }

    private static void Receive<TRequest, TReply>(
        TRequest request, WebResponse response, Action<TReply>? act, Action<TReply>? actFail, string failurePrefix)
        where TRequest : HongbaoRequest where TReply : HongbaoResponse<TRequest>, new()
    {
        if (response.IsSuccess)
        {
            Log.Info(Answered);
            Log.Info($"{Answered}: {response.Text}");
        }

        // A blank body is no reply, and fails as one that cannot be read.
        if (!response.IsSuccess || string.IsNullOrWhiteSpace(response.Text) || Json.Read<TReply>(response.Text) is not { } reply)
        {
            Fail<TRequest, TReply>(actFail, failurePrefix, response.Error ?? "The reply cannot be read.");
            return;
        }
        bool succeeded = reply.error == 0 && reply.isSignValid(request);
        Log.Info($"{Answered}: {(succeeded ? "处理完成" : reply.error != 0 ? "错误" : "校验错误")}");
        if ((succeeded ? act : actFail) is { } handler) Guard.Invoke(reply, handler);
    }

    private static void FailUnsent<TRequest, TReply>(Action<TReply>? actFail)
        where TRequest : HongbaoRequest where TReply : HongbaoResponse<TRequest>, new() =>
        Fail<TRequest, TReply>(actFail, WriteFailed, "The cash server's host or one of its keys is not set.");

    private static void Fail<TRequest, TReply>(Action<TReply>? actFail, string prefix, string reason)
        where TRequest : HongbaoRequest where TReply : HongbaoResponse<TRequest>, new()
    {
        Log.Info(prefix + reason);
        Log.Info(reason);
        if (actFail is not null) Guard.Invoke(new TReply { error = 1 }, actFail);
    }
}
