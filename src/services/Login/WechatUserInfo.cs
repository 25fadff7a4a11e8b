using Ostra;
using Ostra.Extend;

namespace Tolk;

/// <summary>The user as the game stores it.</summary>
public sealed class WechatUserInfo : SocialUserInfo
{
    public string json => Json.Write(this);
}
