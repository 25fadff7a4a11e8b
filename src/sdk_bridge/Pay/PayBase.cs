/*
 * Declares the store operations that PayManager calls, so that it depends on no platform.
 */
namespace Ostra;

public abstract class PayBase : PlatformBase
{
    public abstract bool IsSupportExit();
    public abstract void OpenExitGame();
    public abstract bool IsMoreGameBtn();
    public abstract void OpenMoreGame();
}
