/*
 * Holds the SDK's update answer, filled from JSON by field name, and works out from it whether an
 * update can be offered.
 */
namespace Ostra;

/// <summary>What the SDK knows about a newer version of the game.</summary>
public sealed class UpdateInfo
{
    public string server = "";
    public string progressType = "";
    public string flag = "";
    public string downurl = "";
    public string domain = "";
    public string resultCode = "";
    public string notifyIcon = "";
    public string version = "";
    public string tips = "";

    public enum UpdateFlags { None, Force, Optional }

    public UpdateFlags UpdateFlag => flag switch { "1" => UpdateFlags.Force, "2" => UpdateFlags.Optional, _ => UpdateFlags.None };

    /// <summary>
    /// Needs all three conditions: flag "2" with a version but a blank downurl is Optional, yet
    /// cannot be updated.
    /// </summary>
    public bool CanUpdate => UpdateFlag != UpdateFlags.None && !string.IsNullOrWhiteSpace(version) && !string.IsNullOrWhiteSpace(downurl);
}
