/*
 * Shows one mystery object in the gallery, from hidden through filling up to playable. Init binds
 * a pooled cell to its object and listens for updates, and UpdateLook then picks one of three
 * faces and hands the details to ShowProgress or ShowPicture. Taps go out through OnClick for the
 * gallery to judge. Destroy must unsubscribe while Data is still set, and clears the sprites
 * before the base class unloads the picture.
 */
using System.Globalization;
using static MysteryData;

public sealed class MysteryEvent : Signal<DialogMysteryItem>;

/// <summary>One object of the gallery: closed, filling up, waiting for its video, or ready to be cut.</summary>
public sealed partial class DialogMysteryItem : CollectionCell
{
    public MysteryEvent OnClick { get; } = new();
    public MysteryData? Data { get; private set; }

    /// <summary>
    /// Only the shrinking under the finger depends on this. A tap on a hidden or filling object
    /// still raises OnClick.
    /// </summary>
    protected override bool CanPress => holderUnlocked.Active;

    private bool IsPlayable => Data?.State is MysteryState.UNLOCKED or MysteryState.COMPLETED;

    public DialogMysteryItem Init(MysteryData mystery)
    {
        Data = mystery;
        // Noted before the first redraw, so only an object that becomes playable while the cell is
        // shown is celebrated.
        isUnlocked = IsPlayable;
        mystery.OnUpdated.Add(UpdateLook);
        iconBack.Color = TintOf(Controller.Player.getMysteryObjectSerialId(mystery));
        UpdateLook();
        return this;
    }

    public override void OnClicked() => OnClick.Raise(this);

    public override void Destroy()
    {
        OnClick.Clear();
        Data?.OnUpdated.Remove(UpdateLook);
        (icon.Sprite, mask.Sprite, cover.Sprite, Data) = (null, null, null, null);
        base.Destroy();
    }

    private void UpdateLook()
    {
        if (Data is not { } mystery) return;
        holderLocked.Active = mystery.State == MysteryState.HIDDEN;
        holderProgress.Active = mystery.State == MysteryState.DISCOVER;
        // What is neither hidden nor being discovered is revealed, so locked, unlocked and
        // completed objects share this face.
        holderUnlocked.Active = !holderLocked.Active && !holderProgress.Active;
        if (holderProgress.Active) ShowProgress(mystery);
        if (holderUnlocked.Active) ShowPicture(mystery);
    }

    private void ShowProgress(MysteryData mystery)
    {
        float fill = Maths.Progress(0, mystery.Def.MysteryUnlock, mystery.pointsCollected);
        // At a fill of 0.75 the bar is the top quarter of the picture. The cover's lower anchor is
        // then 0.75 / (0.75 - 1) = -3, which makes it four bars high, exactly the whole picture,
        // so it lines up with the bright one. At 1 that would divide by zero, so 0 is used.
        progressBar.AnchorMin = new Vector2(0, fill);

        // The cover reaches below its bar, down to the foot of the picture.
        cover.RectTransform.AnchorMin = new Vector2(0, fill < 1 ? fill / (fill - 1) : 0);
        // Rounded to whole percent, so 99.6 already reads as 100% with a sliver still covered.
        textProgress.Text = string.Create(CultureInfo.InvariantCulture, $"{fill * 100:N0}%");
        mask.Sprite = cover.Sprite = LoadPicture(mystery.Def.MysteryIcon);
        mask.SceneObject.Active = mask.Sprite is not null;
        // A picture of 200 by 100 gives a ratio of 2. Without a picture the old ratio stays,
        // unseen, as the mask is switched off.
        if (mask.Sprite is { Rect: var shape }) aspectFitter.AspectRatio = shape.Width / shape.Height;
    }

    private void ShowPicture(MysteryData mystery)
    {
        icon.Sprite = LoadPicture(mystery.Def.MysteryIcon);
        icon.Enabled = icon.Sprite is not null;
        (buttonCut.Active, buttonUnlock.Active) = (IsPlayable, !IsPlayable);
        // Runs on each redraw, but the confetti flies once: CelebrateUnlock does nothing after the
        // first time.
        if (IsPlayable) CelebrateUnlock();

        // Asked only so that the video button counts as shown.
        else Tolk.AD.IsVideoReady(DialogMystery.UnlockVideo, isForUI: true);
    }
}
