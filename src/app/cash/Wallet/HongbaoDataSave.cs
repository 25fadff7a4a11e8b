/// <summary>The wallet as it is stored. The names and their order are the format.</summary>
public sealed class HongbaoDataSave
{
    public int videoNums;
    public float maxBalance;
    public float cash;
    public bool haveGotNewUser;
    public bool isNewPlayer;
    public bool haveSendReachGoal;
    public int taskReadGoalDays;
    public int taskPassStageCount;
    public string taskLoginDate = "";
    public int taskLoginCount;
}
