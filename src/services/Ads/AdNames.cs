/*
 * Gathers placement names as compile-time constants, so callers pass a member instead of repeating
 * a literal.
 */
namespace Tolk;

/// <summary>The publisher's usual placements. A plaque is an interstitial.</summary>
public static class AdNames
{
    public const string Video_Sign = "sign_mfzs";
    public const string Video_StageHongbao = "level_win_mfzs";
    public const string Video_HongbaoDouble = "double_mfzs";
    public const string Video_Choujiang = "rotary_mfzs";
    public const string Video_Hongbaoyu = "qhb";
    public const string Video_YuansuAd = "dj_mfzs";
    public const string Video_TixianSign = "extra_mfzs";
    public const string Plaque_LevelWin = "level_win";
    public const string Plaque_Exit = "exit_game";
    public const string Plaque_Pause = "pause";
    /// <summary>
    /// Member name and text differ here: "rotary" is also the stem of Video_Choujiang's text, so
    /// trace a placement by its text.
    /// </summary>
    public const string Plaque_YuansuContinue = "rotary";
    public const string Plaque_YuansuMerge = "choose_game";
    public const string Plaque_SignOnline = "sign_game";
    public const string ChoujiangMsg = "chouj_msg";
    public const string LoadMsg = "load_msg";
    /// <summary>
    /// Refers to the SDK's constant instead of repeating its text.
    /// </summary>
    public const string Banner = Ostra.ADManager.Banner;
}
