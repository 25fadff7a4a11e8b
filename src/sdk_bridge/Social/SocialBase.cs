/*
 * Declares the two requests, which return nothing; SocialManager receives their answers.
 */
namespace Ostra;

public abstract class SocialBase : PlatformBase
{
    public abstract void Login(LoginType type);
    public abstract void GetUserInfo(LoginType type);
}
