/*
 * Carries one ad's answer from the SDK's JSON to the callbacks in ADManager, with the raw result
 * number mapped to an ADResult.
 */
using System.Text.Json.Serialization;
using Ostra.Extend;

namespace Ostra;

public enum ADResult { NotReady = -1, Success = 0, Failed = 1 }

public enum ADRewardStatus { NoReward, Plaque, Stage1, Stage2, Stage3 }

/// <summary>The SDK's answer about one ad. The names, spelling included, are those of its JSON.</summary>
public sealed class ADParam
{
    public string palatformName = "";
    public string msg = "";
    public string adName = "";
    public string adType = "";
    /// <summary>
    /// Starts as Failed, so an answer that leaves the result out does not count as a success.
    /// </summary>
    [Outcome] public int adResult = (int)ADResult.Failed;
    public int code;
    public int ecpm;
    public int isPlayAgain = 1;
    public ADRewardStatus rewardStatus;
    public string tradeId = "";
    public string sid = "";
    public string openType = "";
    [Outcome] public int status;

    /// <summary>
    /// Numbers other than 0 and 1 become NotReady, so a 2 is not cast to an undefined enum value.
    /// </summary>
    [JsonIgnore]
    public ADResult Result => adResult is 0 or 1 ? (ADResult)adResult : ADResult.NotReady;
}
