/*
 * Covers the login from the SDK's two messages to the stored user, and the typed values that
 * GameData keeps between runs. A login answer is followed by the user's details, and the callback
 * fires once whether or not the details are accepted. The restart test disposes one SdkRun and
 * opens another on the same data folder.
 */
using Tolk;

namespace Kerf.Tests.Services;

public class LoginTests
{
    private const string Token = "s3cr3t";
    /// <summary>
    /// The nickname holds a "#", so the closing "#true" has to be found from the end of the text.
    /// </summary>
    private const string User = $$"""{"openid":"o1","accesstoken":"{{Token}}","nickname":"小#刀","headimgUrl":""}""";

    [Theory]
    [InlineData("true", User + "#true", true)]
    [InlineData("True", User + "#true", false)]
    [InlineData("true", User, false)]
    [InlineData("true", "#true", false)]
    [InlineData("true", """{"openid":"o1","accesstoken":" "}#true""", false)]
    [InlineData("true", $$"""{"accesstoken":"{{Token}}",#true""", false)]
    public void A_login_calls_back_once_keeps_only_a_whole_user_and_never_logs_the_token(string login, string user, bool loggedIn)
    {
        using var run = new SdkRun();
        int calls = 0;
        Wechat.Login(() => calls++);
        for (int twice = 0; twice < 2; twice++)
        {
            run.Send("SocialManager", "LoginCallBack", login);
            run.Send("SocialManager", "GetUserInfoCallBack", user);
        }
        Assert.Equal((1, loggedIn, loggedIn ? User : ""), (calls, Wechat.isLogined, Wechat.strUserInfo));
        Assert.DoesNotContain(run.Log.All, line => line.Contains(Token));
    }

    [Fact]
    public void The_user_and_typed_values_are_there_after_a_restart()
    {
        using var data = new TempFolder();
        var moment = new DateTime(2030, 3, 14, 9, 26, 53);
        using (new SdkRun(dataDir: data.Path))
        {
            Wechat.strUserInfo = User;
            GameData.SetDateTime("when", moment);
            GameData.SetInt("two", 2);
            GameData.SaveData("record", new ChannelConfig { initCoin = 5 });
        }

        using var run = new SdkRun(dataDir: data.Path);
        bool called = false;
        Wechat.Login(() => called = true);
        Assert.Equal((true, User), (called, Wechat.UserInfo?.json));
        Assert.Empty(run.Calls);

        // A value of another type reads as absent: a date yields the given fallback, and a
        // ChannelConfig a new one with its defaults. The number 2 is no boolean true, and even the
        // default of true is not used.
        Assert.Equal((moment, moment), (GameData.GetDateTime("when", default), GameData.GetDateTime("record", moment)));
        Assert.False(GameData.GetBool("two", true));
        Assert.Equal(5, GameData.LoadData<ChannelConfig>("record").initCoin);
        Assert.True(GameData.LoadData<ChannelConfig>("when").iap);
    }
}
