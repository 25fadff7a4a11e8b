using Ostra.Extend;

namespace Tolk;

/// <summary>The contents of gameconfig.json, and the choice of this run's entry.</summary>
public sealed class GameConfigs
{
    private const string FallbackChannel = "def";

    private sealed class State
    {
        public readonly ChannelConfig __defaultChannelConfig = new();
        public ChannelConfig? channelCfg;
    }

    public ChannelConfig?[] configs = [];

    /// <summary>The running channel's entry. Before the file has been read it is the defaults, and the choice stays open.</summary>
    public static ChannelConfig channelConfig
    {
        get
        {
            if ((S.channelCfg ?? GameCtrl.inst.gameConfig?.GetConfigOfChannel()) is { } chosen) return chosen;
            Log.Info($"@@@@@@@ set def config: {Json.Write(S.__defaultChannelConfig)}");
            return S.__defaultChannelConfig;
        }
    }

    public ChannelConfig defaultChannelConfig => Find(FallbackChannel) ?? S.__defaultChannelConfig;

    private static State S => RunLocal<State>.Value;

    public ChannelConfig GetConfigOfChannel()
    {
        if (S.channelCfg is { } chosen) return chosen;
        string channel = Platform.GetChannel();
        ChannelConfig entry = S.channelCfg = Find(channel) ?? defaultChannelConfig;
        Log.Info($"@@@@@@@ set current config: channel {channel} config : {Json.Write(entry)}");
        return entry;
    }

    private ChannelConfig? Find(string channel) =>
        string.IsNullOrWhiteSpace(channel) ? null : Array.FindLast(configs, entry => entry?.channel == channel);
}
