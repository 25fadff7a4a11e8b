/*
 * Sets a level up, brings it on stage and takes it off again. SetLevel tears down the old level,
 * spawns the knife and starts coSetLevel, which spawns the object and tray, waits a frame,
 * measures the object and slides it in. GameReady then sets readyToStart, which lets Tick run and
 * the first touch start play. StopGame only moves things away, while ClearLevel frees them and
 * resets the state shared with the touch, motion and slice code.
 */
using Fennoway;
using Fennoway.Utils;

public sealed partial class Game
{
    private const int OutlineHeight = 512;

    // Out of sight: where the object and the knife come from and go to.
    private const float Offstage = 5, KnifeParked = 10;

    // On the hidden template instance: it has the bounds of the uncut object wherever the tray has got to.
    private MeshRenderer? sliceableRenderer;

    public void SetLevel(LevelData? level, bool animate)
    {
        // Goes first: the release it makes can start a spring-back tween, which ClearLevel then
        // kills.
        EndAutomaticDrag();
        ClearLevel();
        stopped = false;
        LevelData = level;
        // Needs LevelData, and has to come before the routine, as SpawnLevel fails without a
        // knife.
        OnBladeChange();
        PlaceHolders();
        if (level is not null)
        {
            shaderManager.SetLevel(level);
            if (!Controller.Player.ZenMode && !string.IsNullOrEmpty(level.Def.Intro))
            {
                DialogView.instance.AddDialog<DialogLevelIntro>(dialog => dialog.Init(level));
            }
        }
        // A null level gets here too: the routine then ends the game with ERROR.
        StartRoutine(coSetLevel(animate));
    }

    /// <param name="delay">How long the rest of the object stays before it slides away.</param>
    public void StopGame(float delay, bool animate)
    {
        shaderManager.StopGame();
        KillRetracts();
        this.KillTweens();
        hapticManager.Stop();
        blade?.StopGame();
        running = readyToStart = knifeMoving = false;
        stopped = true;
        if (animate)
        {
            bladeRetract = TweenKnifeHeight(Offstage, 1.5f).Eased(Ease.InExpo).After(0.1f);
            // TweenTray writes the field, since the TrayPosition property ignores writes once
            // running is false.
            trayRetract = TweenTray(ObjectWidth + Offstage, 0.5f).Eased(Ease.InQuad).After(delay);
        }
        else
        {
            SetKnifeHeight(Offstage);
            trayPosition = ObjectWidth;
        }
    }

    private void OnBladeChange()
    {
        if (LevelData is null) return;
        // Has to leave blade null, as the fallback below spawns the level's knife only then.
        Pooler.DestroyPoolable(ref blade);
        ControllerModel player = Controller.Player;
        if (!LevelData.Def.BladeOverride && player is { HasKnifeShop: true, CurrentBlade: { } own }) SpawnKnife(own);

        // The level's knife also stands in for one whose model turns out to be damaged.
        if (blade is null) SpawnKnife(new BladeData(LevelData.Def.Blade, BladeData.BladeState.UNLOCKED));
    }

    private void SpawnKnife(BladeData knife)
    {
        BladeData = knife;
        blade = Pooler.Spawn<Blade>(knife.Def.Model, bladeHolder)?.Init(knife, audioSourceCutting, audioSourceFx);
    }

    private IEnumerator<Wait> coSetLevel(bool animate)
    {
        Log.Info("Game::coSetLevel:: Enter");
        if (LevelData is null) Log.Info("Game::coSetLevel:: LevelData == null");
        if (LevelData is null || !SpawnLevel(LevelData.Def))
        {
            GameController.Current.EndGame(GameController.GameEnd.ERROR);
            yield break;
        }
        yield return Wait.Frame;

        MeasureObject();
        GameController.UI.SetLevel(LevelData);
        // RestHeight builds on objectTop, so this follows MeasureObject.
        ResetBendY();
        // StopGame does not end this routine, so the level may have been stopped during the frame
        // waited.
        if (!stopped) BringIn(animate);
        WorldTemplates.Preload(Controller.Player.Level + 1);
        StartRoutine(coSendCutFaces(SliceableObject));
        Log.Info("Game::coSetLevel:: End");
    }

    /// <summary>
    /// The cut faces are first drawn in the frame after the first cut, which would also have to send their pictures to the
    /// GPU. They go while the object slides in instead, one material a frame.
    /// </summary>
    private IEnumerator<Wait> coSendCutFaces(SliceableObject? source)
    {
        foreach (Material face in source?.CutFaceMaterials ?? [])
        {
            yield return Wait.EndOfFrame;
            if (SliceableObject != source) yield break;
            Immediate.SetPass(face);
        }
    }

    /// <summary>
    /// Fails when the object has no mesh or when the tray or the knife is missing. The spawned
    /// object serves as the whole template, while mainPart, built from its mesh, holds what the
    /// cuts leave.
    /// </summary>
    private bool SpawnLevel(LevelDef def)
    {
        SliceableObject = Pooler.Spawn<SliceableObject>(def.Object, holder)?.Init();
        if (SliceableObject is not { mesh: { } mesh } source)
        {
            Log.Warning("No mesh defined!");
            return false;
        }
        sliceableRenderer = source.SceneObject.Get<MeshRenderer>();
        if (def.Board is { } tray) board = Pooler.Spawn<Board>(tray.Model, Transform)?.Init(tray);
        mainPart = SlicerUtils.CreateSceneObject("main", holder, mesh, source.materials, null, source.castShadows);
        mainPart?.Layer = "Objects";
        return board is not null && blade is not null;
    }

    private void MeasureObject()
    {
        if (SliceableObject is not { mesh: { } mesh } source || mainPart?.Get<MeshRenderer>() is not { } main) return;
        // Measured with the tray still off stage, so the x limits go stale once it slides; the
        // size stays valid.
        Bounds bounds = ObjectBounds = main.Bounds;
        shaderManager.HintInit();
        source.BuildSideMap(bounds, OutlineHeight);
        uvMap = source.CutFaceFrame(bounds);
        // World height less the holder's: a maxY of 3.5 over a holder at 1 gives 2.5.
        objectTop = HeightOnTray(source.maxY);
        Model.ObjectSize = new SliceValue { thickness = ObjectWidth, volume = SlicerUtils.GetVolume(mesh) };
    }

    private void BringIn(bool animate)
    {
        if (animate)
        {
            TweenTray(Level.Def.BoardStart, 0.5f);
            // The knife ends last, at 0.4 + 0.5 = 0.9 s against the tray's 0.5 s, so its tween
            // reports ready.
            TweenKnifeHeight(RestHeight, 0.5f).After(0.4f).OnComplete(GameReady);
            return;
        }
        trayPosition = Level.Def.BoardStart;
        SetKnifeHeight(RestHeight);
        GameReady();
    }

    private void GameReady()
    {
        readyToStart = true;
        App.Starting = false;
        // Tick then only reads touches, until StartPlay lifts the pause.
        Model.SetPaused(true);
        shaderManager.HintUpdate();
    }

    private void ClearLevel()
    {
        // Comes first, so that a half-done coSetLevel cannot spawn into the cleared level.
        StopAllRoutines();
        shaderManager.HintHide(false);
        shaderManager.ClearLevel();
        KillRetracts();
        this.KillTweens();
        hapticManager.Stop();

        ClearSlices();
        Discard(ref mainPart);
        Discard(ref outgoingPart);
        Pooler.DestroyPoolable(ref board);
        Pooler.DestroyPoolable(ref blade);
        SliceableObject?.SceneObject.Active = true;
        SliceableObject?.Destroy();
        (SliceableObject, sliceableRenderer, LevelData, BladeData) = (null, null, null, null);

        state = KnifeState.NONE;
        running = readyToStart = knifeMoving = lifted = hitBoard = false;
        stopped = true;
        cutTargets.Clear();
        submeshesCut.Clear();
        losePosition = NoLoseLine;
        cuttingType = SlicePosition.CutPositionType.NONE;
        // −1 lies below the knife's lowest height, 0, so KnifeMeetsObject stays false.
        cuttingBegin = cuttingEnd = -1;
        LastCutPosition = traySpeed = bladeSpeedPercent = 0;
        BladePosition = new Vector2(0, KnifeParked);
        CutPosition = BendPosition = KnifeParked;
        trayPosition = -Offstage;
    }
}
