/*
 * Passes each call to the platform object, which SceneSingleton creates from the class name
 * without "Manager", so renaming this class breaks that lookup.
 */
using Ostra.Extend;

namespace Ostra;

/// <summary>Small services of the device.</summary>
public sealed class ToolManager : SceneSingleton<ToolManager, ToolBase>
{
    public void ApplicationExit() => mInterface.ApplicationExit();
    public void ShockPhone() => mInterface.ShockPhone();
    public void ShockPhoneTime(long milliseconds) => mInterface.ShockPhoneTime(milliseconds);
    public void ShowToast(string msg) => mInterface.ShowToast(msg);
}
