/*
 * Fetches the version name and update details from CoreManager and keeps them for the properties
 * to read. CheckVersionUpdate does this in one synchronous pass and then raises onVersionChecked,
 * so listeners should read the properties after that signal.
 */
using Ostra;
using Ostra.Extend;

namespace Tolk;

/// <summary>Asks the SDK whether there is a newer version, for a screen to show.</summary>
public static class VersionUpdate
{
    public const string DefVersionDesc = "检测到新版本，更多有趣内容等你来更新！";

    private sealed class State
    {
        public readonly Signal Checked = new();
        public string Current = "";
        public UpdateInfo? Offer;
        public bool HaveNew, Checking;
    }

    public static string currVersion => S.Current;
    public static bool haveNewVersion => S.HaveNew;
    public static string newVersion => S.Offer?.version ?? "";
    /// <summary>
    /// Empty without an offer; an offer with blank tips gets the default text.
    /// </summary>
    public static string newVersionDesc =>
        S.Offer is not { } offer ? "" : string.IsNullOrWhiteSpace(offer.tips) ? DefVersionDesc : offer.tips;
    public static string newVersionUrl => S.Offer?.downurl ?? "about:blank";
    public static bool forceUpdate => S.Offer?.UpdateFlag == UpdateInfo.UpdateFlags.Force;
    public static bool isChecking => S.Checking;
    public static Signal onVersionChecked => S.Checked;

    private static State S => RunLocal<State>.Value;

    public static void CheckVersionUpdate()
    {
        // Keeps a check from starting inside another. The finally block clears the flag even when
        // the SDK call throws, or later checks would be turned away.
        if (isChecking) return;
        S.Checking = true;
        try
        {
            S.Current = CoreManager.Instance?.GetVerName() ?? "";
            UpdateInfo info = CoreManager.Instance?.GetUpdateInfo() ?? new();
            Log.Info($"GetUpdateInfo:  {Json.Write(info)}");
            S.HaveNew = info.CanUpdate;
            if (info.CanUpdate) S.Offer = info;
        }
        finally
        {
            S.Checking = false;
        }
        // Raised after the flag is cleared, so a listener may start a new check. An exception
        // above skips it.
        onVersionChecked.Raise();
    }
}
