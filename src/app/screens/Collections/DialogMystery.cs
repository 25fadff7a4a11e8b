/*
 * Lists the mystery objects and starts the level of the one that is tapped. An object already
 * unlocked is played at once, while a locked one first goes through OfferVideo, and OnAdWatched
 * then unlocks, saves and plays it. clickedItem ties the video to its cell and blocks further taps
 * until one of the callbacks clears it. Each step is also counted for statistics through Count.
 */
using static MysteryData;

/// <summary>The gallery of mystery objects: play one, or unlock one with a video.</summary>
public sealed class DialogMystery(RectTransform root)
    : CollectionDialog<DialogMysteryItem>(root, "神秘物体", Theme.Red, Color.Hex(0x8A5FEA), Color.Hex(0x40308F))
{
    public const string UnlockVideo = MyAD.Names.Video_UnlockSpecial;

    /// <summary>The cell whose video is running.</summary>
    private DialogMysteryItem? clickedItem;

    private static ControllerModel Model => Controller.Player;

    public static bool tjHaveDone(string flag) => Tolk.GameData.GetBool(flag);

    public static void tjSetDone(string flag) => Tolk.GameData.SetBool(flag, true);

    public override void Init()
    {
        GameController.UI.Coins.SetOnTop = false;
        // Done before the cells are bound, so these objects appear as already unlocked and set off
        // no confetti.
        if (!Model.HasAds) UnlockWithoutVideos();

        // Asking brings the next object out of hiding.
        _ = Model.CurrentMystery;
        Fill(Model.MysteryObjects, (cell, mystery) => cell.Init(mystery).OnClick.Add(OnItemClicked), "更多神秘物体<br>即将推出");
        base.Init();
    }

    public override void OnItemClicked(DialogMysteryItem cell)
    {
        // A second tap while a video is pending would swap the cell that gets the reward.
        if (clickedItem is not null) return;
        switch (cell.Data)
        {
            case { State: MysteryState.UNLOCKED or MysteryState.COMPLETED } mystery:
                Play(mystery, unlockedNow: false);
                break;
            case { State: MysteryState.LOCKED } mystery:
                OfferVideo(cell, mystery);
                break;
            // An object still being discovered reacts to taps only in test mode, where each tap
            // adds a point. Otherwise no case matches and nothing happens.
            case { State: MysteryState.DISCOVER } mystery when Tolk.GameTest.isEnabled:
                mystery.pointsCollected++;
                mystery.DispatchChangedEvent();
                break;
        }
    }

    public void OnAdWatched()
    {
        // Keeps the data and frees the cell first, so taps work again whichever way this method
        // ends.
        MysteryData? mystery = clickedItem?.Data;
        clickedItem = null;
        // Covers a callback that comes with no cell waiting, and an object that is no longer
        // locked: neither is unlocked or counted again.
        if (mystery is not { State: MysteryState.LOCKED }) return;
        Count($"no_{Model.getMysteryObjectSerialId(mystery)}_video1");
        // The state comes first because the listeners read it, and the save comes before Play,
        // which may close the gallery.
        mystery.State = MysteryState.UNLOCKED;
        mystery.DispatchChangedEvent();
        Model.DispatchMysteryChange();
        Model.Save();
        Play(mystery, unlockedNow: true);
    }

    /// <summary>
    /// Ends the wait without a reward. After OnAdWatched it changes nothing, as the cell is already
    /// cleared.
    /// </summary>
    public void OnAdCompleted() => clickedItem = null;

    public override void Destroy()
    {
        clickedItem = null;
        base.Destroy();
    }

    private static void UnlockWithoutVideos()
    {
        List<MysteryData> locked = Model.MysteryObjects.FindAll(mystery => mystery.State == MysteryState.LOCKED);
        // With nothing to unlock, there is no need to save or to tell the listeners.
        if (locked.Count == 0) return;
        foreach (MysteryData mystery in locked) mystery.State = MysteryState.UNLOCKED;
        Model.Save();
        Model.DispatchMysteryChange();
    }

    /// <summary>Reports a step every time, and once for each device under a second label.</summary>
    private static void Count(string step)
    {
        // For the step "yes_3", "yes_3_number" is sent on each call, and "yes_3_people" only until
        // its flag is stored.
        Tolk.GameTJ.CustomEvent("object", step + "_number");
        string once = step + "_people";
        if (tjHaveDone(once)) return;
        Tolk.GameTJ.CustomEvent("object", once);
        tjSetDone(once);
    }

    private void OfferVideo(DialogMysteryItem cell, MysteryData mystery)
    {
        if (!Tolk.AD.IsVideoReady(UnlockVideo, isForUI: true))
        {
            DialogFloatTip.ShowMsg("广告未准备好");
            return;
        }
        // Set before the video opens, since the callbacks find the object through it. When no
        // video is ready, it stays null and the cell can be tapped again.
        clickedItem = cell;
        Count($"no_{Model.getMysteryObjectSerialId(mystery)}_video0");
        RewardedVideo.Open(UnlockVideo, WhileOpen(OnAdWatched), WhileOpen(OnAdCompleted));
    }

    private void Play(MysteryData mystery, bool unlockedNow)
    {
        Count($"yes_{Model.getMysteryObjectSerialId(mystery)}");
        bool started = GameController.Model.SetLevelMystery(mystery.Def.Id, true, GameModel.LevelChangeData.MYSTERY_DIALOG, unlockedNow);
        // If the level does not start, the gallery stays open. Otherwise it closes without asking
        // for a reload, as the level has just been set.
        if (started) Leave(reloadLevel: false);
    }
}
