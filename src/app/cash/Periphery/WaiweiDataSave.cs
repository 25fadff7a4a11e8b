/// <summary>The periphery as it is stored. The names and their order are the format.</summary>
public sealed class WaiweiDataSave
{
    public const int YuansuKinds = 5;

    public int signedCount;
    public string signedDay = "";
    public float onlineSeconds;
    public int getOnlineCount;
    public string onlineDay = "";
    public int nextStageFenhong;
    public bool isFenhongStarted;
    public int[] yuansus = new int[YuansuKinds];
    public WaiweiFenhongMingdan mingdan = new();
    public int choujiangCount;
    public string choujiangTime = "";
    public int rainCount;
    public string rainTime = "";
    public bool isFenhong;
    public string fenhongStartTime = "";
    public string fenhongEndTime = "";
    public int adGetFushenCount;
    public string adGetFushenTime = "";
}

/// <summary>Who got dividends on a day, and how many.</summary>
public sealed class WaiweiFenhongMingdan
{
    public string date = "";
    public int[] users = [];
    public int[] nums = [];
}
