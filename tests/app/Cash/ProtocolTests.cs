/*
 * Checks what the cash layer sends to its server and which answers it accepts, over real HTTPS to
 * a stub on loopback. Each test case gets its own stub, because xUnit builds the class anew for
 * each, and a CashRun that points the settings at it. Most tests go through Send, which turns the
 * two callbacks into one result. The signatures are fixed text, so a change to a signed member, to
 * the ids or to a key needs new ones.
 */
using System.Diagnostics;

namespace Kerf.Tests.Cash;

// The expected signatures were made with a separate MD5 tool from "L1A2P3I4", the members and the key.
public sealed class ProtocolTests : IDisposable
{
    /// <summary>
    /// The members that open each request's body. Bodies are compared as text, so the order here is
    /// part of the check, and it differs from the order in which the ids are signed.
    /// </summary>
    private const string Identity = """{"pid":"P3","lsn":"L1","appid":"A2","imei":"I4",""";
    /// <summary>
    /// The signature belongs to these very amounts and to the ids of the Balance request; with 51
    /// in place of 50 it no longer fits.
    /// </summary>
    private const string GoodBalance = """{"error":0,"redBalance":50,"maxBalance":9800,"sign":"7093b24ad8339526b532579ffed7d9a0"}""";
    private const int Patience = 20_000;

    private readonly CashServerStub server = new();

    private static AmountRequest Balance => new() { pid = "P3", lsn = "L1", appid = "A2", imei = "I4", redBalance = 50, videoNums = 3 };
    private static TixianConfigRequest Offers => new() { pid = "P3", lsn = "L1", appid = "A2", imei = "I4", isNewUser = true };

    public void Dispose() => server.Dispose();

    [Fact]
    public void EachKindIsPostedAsSignedJsonInBase64AndNothingSecretIsLogged()
    {
        using var run = new CashRun(server: server);
        Send<EventRequest, EventResponse>(new() { pid = "P3", lsn = "L1", appid = "A2", imei = "I4", eventId = "reachGoal" });
        Send<AmountRequest, AmountResponse>(Balance);
        Send<TixianConfigRequest, TixianConfigResponse>(Offers);
        Send<TixianRequest, TixianResponse>(new()
        {
            pid = "P3",
            lsn = "L1",
            appid = "A2",
            imei = "I4",
            amount = "0.3",
            openid = "open-7",
            accessToken = "token-9",
            type = 3,
            package = "a.b",
        });

        (string Path, string Members)[] expected =
        [
            ("eventpostpoint/v1", """ "eventId":"reachGoal","eventValue":"","sign":"da888da3599caf893f80b1a4706b491a"}"""),
            ("diamondtotalpoint/v4", """ "redBalance":50,"videoNums":3,"sign":"32daf2d0307e406eab4f6b17d70db497"}"""),
            ("redpackDraw/v1", """ "isNewUser":true,"sign":"fceb7e76bbb21dd5a1d2d5409275b796"}"""),
            ("redpackwithdraw/v1", """ "amount":"0.3","openid":"open-7","accessToken":"token-9","type":3,"package":"a.b","""
                + "\"sign\":\"7547f5de027284fc7b4000e40d39fe13\"}"),
        ];
        // Compares in order, so the list above must follow the order of the sends. TrimStart takes
        // off the space that keeps a member's first quote apart from the three that open a raw
        // string.
        Assert.Equal(
            expected.Select(kind => ("POST", $"/{kind.Path}", "application/json", Identity + kind.Members.TrimStart())),
            server.Requests.Select(sent => (sent.Method, sent.Path, sent.Headers["Content-Type"], CashServerStub.JsonOf(sent))));

        string log = string.Join('\n', run.Log.All);
        // The member name "imei" would give away a body logged as plain JSON; the request bodies
        // added below do the same for the Base64 form.
        string[] secrets = [CashServerStub.RequestKey, CashServerStub.ResponseKey, "token-9", "\"imei\""];
        Assert.All(secrets.Concat(server.Requests.Select(request => request.Body)), secret => Assert.DoesNotContain(secret, log));
    }

    /// <summary>
    /// The error tells the cases apart. It stays 0 when only the signature is missing or wrong, and
    /// the server's own 7 is passed on. A bad status, a body that is no JSON object, or an error
    /// that is missing, null or a fraction gives 1; cut to a whole number, 0.5 would have passed
    /// for success. 4294967296 is 2 to the 32nd, which would wrap to 0 in an int, so it is held at
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(GoodBalance, 200, true, 0)]
    [InlineData("""{"error":0,"redBalance":51,"maxBalance":9800,"sign":"7093b24ad8339526b532579ffed7d9a0"}""", 200, false, 0)]
    [InlineData("""{"error":0}""", 200, false, 0)]
    [InlineData("""{"error":7,"msg":null,"redBalance":50,"maxBalance":9800,"sign":"7093b24ad8339526b532579ffed7d9a0"}""", 200, false, 7)]
    [InlineData(GoodBalance, 500, false, 1)]
    [InlineData("<html>", 200, false, 1)]
    [InlineData("", 200, false, 1)]
    [InlineData("null", 200, false, 1)]
    [InlineData("""{"error":0.5,"redBalance":50,"maxBalance":9800,"sign":"7093b24ad8339526b532579ffed7d9a0"}""", 200, false, 1)]
    [InlineData("""{"error":"-0.5","redBalance":50,"maxBalance":9800,"sign":"7093b24ad8339526b532579ffed7d9a0"}""", 200, false, 1)]
    [InlineData("""{"redBalance":50,"maxBalance":9800,"sign":"7093b24ad8339526b532579ffed7d9a0"}""", 200, false, 1)]
    [InlineData("""{"error":null,"redBalance":50,"maxBalance":9800,"sign":"7093b24ad8339526b532579ffed7d9a0"}""", 200, false, 1)]
    [InlineData(
        """{"error":4294967296,"redBalance":50,"maxBalance":9800,"sign":"7093b24ad8339526b532579ffed7d9a0"}""", 200, false, int.MaxValue)]
    public void OnlyASignedReplyWithoutErrorSucceeds(string reply, int status, bool succeeds, int error)
    {
        using var run = new CashRun(server: server);
        (server.Reply, server.Status) = (reply, status);
        Assert.Equal((succeeds, error), Send<AmountRequest, AmountResponse>(Balance));

        List<(bool, int)> later = [];
        HongbaoSender.SendToServerSync<AmountRequest, AmountResponse>(
            Balance, answer => later.Add((true, answer.error)), answer => later.Add((false, answer.error)), Patience);
        // For all its name, SendToServerSync returns before it answers, and the callback comes
        // while the run goes on. SendToServer, used by Send, has called back by the time it
        // returns.
        Assert.Empty(later);
        run.UntilReal(() => later.Count > 0);
        Assert.Equal([(succeeds, error)], later);
    }

    // The error and the login days as a peer may send them: as text, as a null, as a fraction or as what cannot be a number.
    [Theory]
    [InlineData("1700000000", "0", "4", true)]
    [InlineData("1700000001", "0", "4", false)]
    [InlineData("1700000000", "0", "\"4\"", true)]
    [InlineData("1700000000", "null", "4", false)]
    [InlineData("1700000000", "0.5", "4", false)]
    [InlineData("1700000000", "0", "[4]", false)]
    public void TheServersOffersAreTakenOnlyWithTheirSignature(string timestamp, string error, string loginDays, bool genuine)
    {
        using var run = new CashRun(server: server);
        // The signature is the same in each case and fits timestamp 1700000000 with 4 login days.
        // One second more breaks it, while "4" as text still gives the same value. With three
        // dollar signs, the JSON's own double braces stand as plain text.
        server.Reply = $$$"""
            {"error":{{{error}}},"data":{"timestamp":"{{{timestamp}}}","loginDays":{{{loginDays}}},"descriptionUrl":"about",
            "sign":"1502349a649668ef4fc1515a91240d9c",
            "withdrawActivity":[{"type":1,"amount":0.3},{"type":3,"amount":20,"isComplete":true},{"type":4,"amount":50}]}}
            """;
        bool? told = null;
        // Set before the request goes out, because the answer is handled inside the SendToServer
        // call and the result is checked straight after it.
        HongbaoMsg.callbackDone_SendTixianConfig = got => told = got;
        HongbaoSender.SendToServer<TixianConfigRequest, TixianConfigResponse>(
            Offers, HongbaoMsg.OnTixianConfig, HongbaoMsg.OnTixianConfigFailed, Patience);

        Assert.Equal(genuine, told);
        // Of the genuine offers, the completed 20 goes to the first getter and the open 50 to the
        // second; the 0.3 of type 1 goes to neither. A refused answer leaves 1 login day and no
        // amounts.
        Assert.Equal(
            genuine ? (4, 20f, 50f) : (1, 0f, 0f),
            (HongbaoMsg.loginDays, HongbaoMsg.GetSpecialHongbaoConf(), HongbaoMsg.GetSpecialHongbaoConfNotComplete()));
    }

    // The game's own limit holds, however busy the machine: a late answer comes twenty times too late for it, but would be
    // in time for the room that a test's server is given. Nor does the request give up before the limit.
    [Theory]
    [InlineData(null)]
    [InlineData(GoodBalance)]
    public void ASilentOrLateServerTimesOutAtTheGamesLimit(string? lateReply)
    {
        // A scale of 1 leaves the 500 milliseconds below as they are. The lower bound shows that
        // the request did not give up early; there is no upper one, since a busy machine may take
        // longer.
        using var run = new CashRun(server: server, timeoutScale: 1);
        (server.Reply, server.Delay) = (lateReply, TimeSpan.FromSeconds(10));
        var waited = Stopwatch.StartNew();
        Assert.Equal((false, 1), Send<AmountRequest, AmountResponse>(Balance, timeout: 500));

        // Less a tick of the coarse clock that times it.
        Assert.InRange(waited.ElapsedMilliseconds, 480, long.MaxValue);
        Assert.Contains("Request timeout", run.Log.All);
    }

    [Fact]
    public void AnUntrustedServerIsToldNothing()
    {
        // Passes the stub's settings but not the stub, so host and keys are right and only the
        // certificate goes without trust. The good reply set below means that the answer cannot be
        // the cause of the failure.
        using var run = new CashRun(settings: server.Settings);
        server.Reply = GoodBalance;
        Assert.Equal((false, 1), Send<AmountRequest, AmountResponse>(Balance));
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("Cash:Host")]
    [InlineData("Cash:RequestKey")]
    [InlineData("Cash:ResponseKey")]
    public void WithASettingMissingNothingIsSent(string setting)
    {
        // The blank entry wins over the stub's value for the same key, while the other settings
        // stay usable. The request fails with error 1 before anything is sent, and without a
        // warning in the log.
        using var run = new CashRun(server: server, settings: new() { [setting] = "" });
        Assert.Equal((false, 1), Send<AmountRequest, AmountResponse>(Balance));
        Assert.Empty(server.Requests);
        Assert.Empty(run.Log.Warnings);
    }

    [Theory]
    [InlineData("false", "https://live.test:6601/redpackDraw/v1")]
    [InlineData("true", "http://lab.test:6107/redpackDraw/v1")]
    public void OnlyTheTestServerIsReachedWithoutTls(string useTestServer, string address)
    {
        using var run = new CashRun(settings: new()
        {
            ["Cash:Host"] = "live.test",
            ["Cash:TestHost"] = "lab.test",
            ["Cash:UseTestServer"] = useTestServer,
        });
        // Only the address is read and nothing is sent. The one switch changes scheme, host and
        // port together, while the path stays that of the request's kind.
        Assert.Equal(address, Offers.url);
    }

    /// <summary>
    /// Relies on SendToServer calling back before it returns. Both callbacks write to one list, so
    /// Assert.Single fails if neither is called, if both are, or if one is called twice.
    /// </summary>
    private static (bool Succeeded, int Error) Send<TRequest, TReply>(TRequest request, int timeout = Patience)
        where TRequest : HongbaoRequest where TReply : HongbaoResponse<TRequest>, new()
    {
        List<(bool, int)> outcomes = [];
        HongbaoSender.SendToServer<TRequest, TReply>(
            request, reply => outcomes.Add((true, reply.error)), reply => outcomes.Add((false, reply.error)), timeout);
        return Assert.Single(outcomes);
    }
}
