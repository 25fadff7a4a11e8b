/*
 * Declares the device services that ToolManager calls and a platform class carries out without an
 * answer.
 */
namespace Ostra;

public abstract class ToolBase : PlatformBase
{
    public abstract void ApplicationExit();
    public abstract void ShockPhone();
    public abstract void ShockPhoneTime(long milliseconds);
    public abstract void ShowToast(string msg);
}
