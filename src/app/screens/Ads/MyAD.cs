/// <summary>
/// Holds the placement names that the ad calls take, such as RewardedVideo.Open and the readiness
/// checks on Tolk.AD. Callers pass the constant rather than the text, so that checking, opening,
/// registering and unregistering agree on one placement.
/// </summary>
public static class MyAD
{
    /// <summary>The ad placements, as the publisher's SDK knows them.</summary>
    public static class Names
    {
        public const string Video_HongbaoStage = "level_win_mfzs";
        public const string Video_HongbaoFloat = "qhb";
        public const string Video_HongbaoSign = "sign_mfzs";
        public const string Video_HongbaoDouble = "double_mfzs";
        /// <summary>
        /// Video_CutWhileFail and Video_CutWhileGame have this same value, so the SDK receives one
        /// placement for all three and cannot tell them apart by name.
        /// </summary>
        public const string Video_UnlockSpecial = "buff_mfzs";
        public const string Video_SkipLevel = "pass_mfzs";
        public const string Video_TrialBlade = "skin_mfzs";
        public const string Video_CutWhileFail = "buff_mfzs";
        public const string Video_CutWhileGame = "buff_mfzs";
        public const string Plaque_GameWin = "game_win";
        public const string Plaque_OnLevelWin = "game_out";
        public const string Plaque_LevelWin = "level_win";
        public const string Plaque_LevelFail = "level_fail";
        public const string Plaque_Exit = "exit_game";
        public const string Plaque_CloseSign = "sign_game";
        public const string Plaque_CloseHongbao = "extra_win";
        public const string Banner = "banner";
        public const string Yuansheng = "yuans";
        public const string LoadMsg = "load_msg";
    }
}
