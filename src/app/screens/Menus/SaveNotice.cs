using Fennoway;

/// <summary>Tells the player, in the toast, when progress stops reaching the disk and when it reaches it again.</summary>
public sealed class SaveNotice : Component
{
    public const string Failed = "进度保存失败，请检查存储空间";
    public const string Saved = "进度已保存";

    private string? waiting;

    protected override void OnCreate() => Preferences.SaveFailing.Add(OnSaveFailing);

    protected override void OnDestroy() => Preferences.SaveFailing.Remove(OnSaveFailing);

    // The toast drops what comes while another shows, and the first level clears what the loading screen showed: the news
    // waits its turn, and for the first level to be on screen.
    protected override void Tick()
    {
        if (waiting is null || App.Starting || DialogView.InstanceOrNull is not { } view || view.GetDialog<DialogFloatTip>() is not null)
        {
            return;
        }
        DialogFloatTip.ShowMsg(waiting);
        waiting = null;
    }

    // A failure that mended itself before it could be told lost nothing.
    private void OnSaveFailing(bool failing) => waiting = failing ? Failed : waiting == Failed ? null : Saved;
}
