using Fennoway;
using static GameModel;

public sealed partial class GameController
{
    // How long the finished object stays in view, and how long it then takes to clear the tray.
    private const float ResultTime = 1.5f, RestartTime = 0.5f, ClearingTime = 0.8f;

    private Routine? _coEndGame;

    /// <summary>Stops play within this call, so a level is decided once. It overrules an ending that is under way.</summary>
    public void EndGame(GameEnd reason)
    {
        _coEndGame?.Stop();
        _coEndGame = StartRoutine(coEndGame(reason));
    }

    private IEnumerator<Wait> coEndGame(GameEnd reason)
    {
        DialogView.instance.Clear(true);
        gameEndType = reason;
        Log.Info($"#GameEnd# END GAME: {reason}");
        switch (reason)
        {
            case GameEnd.WIN when model.CurrentLevel is { } won:
                Celebrate(won);
                yield return Wait.Seconds(ResultTime + ClearingTime);
                if (model.CurrentLevel == won) MoveOnAfterWin(won);
                else CreditInPassing(won);
                OfferRedPacket();
                break;
            case GameEnd.LOSE when model.CurrentLevel is { } lost:
                Fail(lost);
                break;
            case GameEnd.ERROR:
                game.StopGame(ResultTime, true);
                ChangeLevel(1, true, LevelChangeData.ERROR);
                break;
            case GameEnd.MODE_CHANGE:
                game.StopGame(0, false);
                ChangeLevel(0, false, LevelChangeData.MODE_CHANGE);
                break;
            default:
                if (reason == GameEnd.RESTART) Tolk.GameTJ.Level_Restart();
                float delay = reason == GameEnd.RESTART ? RestartTime : ResultTime;
                game.StopGame(delay, true);
                LevelData? ended = model.CurrentLevel;
                yield return Wait.Seconds(delay + ClearingTime);

                // A mystery object chosen meanwhile may have cost a video, and stays.
                if (model.CurrentLevel == ended) ChangeLevel(0, true, LevelChangeData.NONE);
                break;
        }
    }

    private void Celebrate(LevelData level)
    {
        Tolk.GameTJ.Level_Succ();
        HongbaoFloatButton.Hide();
        model.LevelFailedCount = 0;
        ui.HideTitle(ResultTime);
        PlayConfetti();
        Controller.Audio.PlayOneShot(audioLevelWin);
        game.StopGame(ResultTime, true);
        DialogView.instance.AddDialog<LevelCompleted>(dialog => dialog.Init(level));

        GameNamspace.Resource coins = Controller.Player.ResCoins;
        coins.AddAmount(level.Def.Reward);
        ui.Coins.AnimateFrom(coins.amount - level.Def.Reward, ResultTime, 0.5f);
    }

    private void Fail(LevelData level)
    {
        Tolk.GameTJ.Level_Fail();
        model.LevelFailedCount++;
        ui.HideTitle(ResultTime);
        Controller.Audio.PlayOneShot(audioLevelLose);
        game.StopGame(ResultTime, true);
        DialogView.instance.Clear(true);
        DialogView.instance.AddDialog<LevelFailed3>(dialog => dialog.Init(level, ResultTime + ClearingTime, OnFailureAnswered));
        Tolk.AD.OpenPlaqueByLevel(MyAD.Names.Plaque_LevelFail, level.level);
    }

    private void OnFailureAnswered(bool skipLevel)
    {
        Log.Info($"LevelFailedCallback -> SkipLevel: {skipLevel}");
        ChangeLevel(skipLevel ? 1 : 0, true, LevelChangeData.LEVEL_SKIP);
    }

    private void MoveOnAfterWin(LevelData level)
    {
        ControllerModel player = Controller.Player;
        MysteryData? mystery = player.CurrentMystery;
        if (player.HasMysteryObjects && level.Def.IsMystery)
        {
            CompleteMystery(level);
            ChangeLevel(0, true, LevelChangeData.NONE);
            Tolk.AD.OpenPlaque(MyAD.Names.Plaque_GameWin);
        }
        else if (mystery is not null && level.Def.MysteryPoints > 0)
        {
            // The progress screen sets the next level when it closes.
            Log.Info("#GameEnd# COMPLETED LEVEL, ADD MYSTERY POINTS");
            mystery.pointsCollected += level.Def.MysteryPoints;

            // It fades in on the game's time, which a cash dialog left below it would hold still for good.
            DialogView.instance.Clear(true);
            DialogView.instance.AddDialog<LevelCompletedMystery2>(dialog => dialog.Init(level, mystery));
            player.Level++;
            Tolk.AD.OpenPlaqueByLevel(MyAD.Names.Plaque_OnLevelWin, level.level);
        }
        else
        {
            Log.Info("#GameEnd# COMPLETED LEVEL");
            ChangeLevel(1, true, LevelChangeData.NONE);
        }
    }

    /// <summary>Books a win whose ending the player has left for a mystery object, without taking that object away.</summary>
    private static void CreditInPassing(LevelData level)
    {
        ControllerModel player = Controller.Player;
        if (level.Def.IsMystery) CompleteMystery(level);
        else if (player.Level == level.level)
        {
            player.CurrentMystery?.pointsCollected += level.Def.MysteryPoints;
            player.Level++;
        }
    }

    private static void CompleteMystery(LevelData level)
    {
        if (Controller.Player.MysteryObjects.Find(candidate => candidate.Def == level.Def) is not { } won) return;
        Log.Info($"#GameEnd# COMPLETED MYSTERY OBJECT: {won.Def.Id}");
        won.State = MysteryData.MysteryState.COMPLETED;
        won.DispatchChangedEvent();
        Controller.Player.DispatchMysteryChange();

        // Whatever level comes next may not save, as one chosen from the gallery does not.
        Controller.Player.Save();
    }

    private static void OfferRedPacket()
    {
        if (!HongbaoData.canShowHongbao) return;
        HongbaoData wallet = HongbaoData.inst;
        if (!wallet.haveGotNewUser) HongbaoWin_NewUser.Show();
        else if (wallet.cashRandomStage.GetNext() is > 0 and var amount && wallet.canGetCash(amount))
        {
            HongbaoWin_Stage.Show(amount, OnClose);
        }

        static void OnClose(bool opened)
        {
            if (!opened) Tolk.AD.OpenPlaque(MyAD.Names.Plaque_CloseHongbao);
        }
    }
}
