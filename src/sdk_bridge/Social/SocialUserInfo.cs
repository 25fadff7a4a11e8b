namespace Ostra;

/// <summary>A logged-in user. It holds the access token, so it is never logged.</summary>
public class SocialUserInfo
{
    public string openid = "";
    public string accesstoken = "";
    public string nickname = "";
    public string headimgUrl = "";
}
