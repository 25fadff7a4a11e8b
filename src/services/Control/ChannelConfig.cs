namespace Tolk;

/// <summary>What one sales channel changes: an entry of gameconfig.json.</summary>
public sealed class ChannelConfig
{
    public string channel = "";
    public int initCoin;
    public int initGems;
    public bool iap = true;
    public bool skipIAP;
    public bool notify = true;
    public bool oppoHutui;
    public bool allUnlock;
    public bool wxLogin;

    /// <summary>Rewarded videos count as watched without being shown.</summary>
    public bool skipAd;

    public bool skipPlaqueAd;

    /// <summary>Test mode.</summary>
    public bool tool;

    /// <summary>The hidden automatic play may be switched on.</summary>
    public bool auto;

    /// <summary>The text of the feedback dialog; while it is blank the menu has no such entry.</summary>
    public string contact_us = "";
}
