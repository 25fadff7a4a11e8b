/// <summary>A mystery object in return for a video, wherever it is offered.</summary>
public static class MysteryOffer
{
    public static MysteryData? LastLocked =>
        Controller.Player.MysteryObjects.FindLast(static data => data.State == MysteryData.MysteryState.LOCKED);

    /// <returns>False when its level cannot be played. It is unlocked all the same.</returns>
    public static bool UnlockAndPlay(MysteryData mystery)
    {
        mystery.State = MysteryData.MysteryState.UNLOCKED;
        mystery.DispatchChangedEvent();
        Controller.Player.DispatchMysteryChange();
        return Play(mystery, unlockedNow: true);
    }

    public static bool Play(MysteryData mystery, bool unlockedNow)
    {
        Controller.Player.Save();
        return GameController.Model.SetLevelMystery(mystery.Def.Id, true, GameModel.LevelChangeData.MYSTERY_COMPLETED, unlockedNow);
    }
}
