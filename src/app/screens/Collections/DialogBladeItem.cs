/*
 * Shows one knife as hidden, locked with a price, or owned, and marks the one in use. Init binds a
 * pooled cell to its knife and subscribes to the coins, the current knife and the knife itself;
 * Destroy must drop the same three subscriptions. UpdateLook redraws the card from the knife's
 * state and the balance, while UpdateMarker slides the marker in or out. Taps are only passed on
 * through OnClick, and the shop decides what they do.
 */
using Fennoway.Utils;
using GameNamspace;
using static BladeData;

public sealed class BladeEvent : Signal<DialogBladeItem>;

/// <summary>One knife of the shop, with its price or the mark of the knife in hand.</summary>
public sealed partial class DialogBladeItem : CollectionCell
{
    private const float LockedAlpha = 0.4f, UnlockSeconds = 0.3f, MarkerSeconds = 0.2f;

    /// <summary>
    /// Where the marker is heading, not where it is: it turns false as soon as the slide back
    /// starts.
    /// </summary>
    private bool marked;

    public BladeEvent OnClick { get; } = new();
    public BladeData? Data { get; private set; }

    protected override bool CanPress => Data is not null;

    public DialogBladeItem Init(BladeData blade)
    {
        (Data, isUnlocked) = (blade, blade.State == BladeState.UNLOCKED);
        // The balance matters to the look of a locked knife, since it decides which of the two
        // price badges is shown.
        Controller.Player.ResCoins.OnChanged.Add(OnCoinsChanged);
        Controller.Player.OnBladeChange.Add(UpdateMarker);
        blade.OnUpdated.Add(UpdateLook);
        textPrice.Text = textPriceDisabled.Text = $"{blade.Def.Price}";
        iconBack.Color = TintOf(Controller.Player.getBladeSerialId(blade));
        // A cell from the pool may still carry the last knife's marker. Clearing the flag along
        // with it lets UpdateMarker see a change if this knife is the current one.
        selected.SceneObject.Active = marked = false;
        UpdateLook();
        UpdateMarker();
        return this;
    }

    public override void OnClicked() => OnClick.Raise(this);

    public override void Destroy()
    {
        iconBack.KillTweens();
        selected.KillTweens();
        Controller.Player.ResCoins.OnChanged.Remove(OnCoinsChanged);
        Controller.Player.OnBladeChange.Remove(UpdateMarker);
        // Has to come before Data is cleared below, or the knife would keep calling a cell that
        // has been given back.
        Data?.OnUpdated.Remove(UpdateLook);
        OnClick.Clear();
        (icon.Sprite, Data) = (null, null);
        base.Destroy();
    }

    private void OnCoinsChanged(Resource coins) => UpdateLook();

    private void UpdateLook()
    {
        if (Data is not { } blade) return;
        // A price equal to the balance is affordable: 300 coins are enough for a knife of 300.
        bool locked = blade.State == BladeState.LOCKED, affordable = Controller.Player.ResCoins.amount >= blade.Def.Price;
        holderHidden.Active = blade.State == BladeState.HIDDEN;
        holderUnlocked.Active = !holderHidden.Active;
        buttonBuy.Active = locked && affordable;
        buttonBuyDisabled.Active = locked && !affordable;
        // A hidden knife gives away nothing, so its picture is not even loaded.
        if (holderHidden.Active) return;

        icon.Sprite = LoadPicture(blade.Def.Icon);
        icon.Enabled = icon.Sprite is not null;
        // CelebrateUnlock is true only for the first redraw after a purchase. A knife that was
        // owned when the cell was bound goes straight to full opacity, without confetti.
        if (locked) iconBack.SetAlpha(LockedAlpha);
        else if (CelebrateUnlock()) iconBack.TweenAlpha(1, UnlockSeconds);
        else iconBack.SetAlpha(1);
    }

    private void UpdateMarker()
    {
        bool current = Data is { State: BladeState.UNLOCKED } && Data == Controller.Player.CurrentBlade;
        // Several events can lead here with nothing changed; returning keeps the slide from
        // starting again.
        if (current == marked) return;
        marked = current;
        selected.KillTweens();
        if (current)
        {
            selected.SceneObject.Active = true;
            // Starts level with the window, fully behind the picture.
            selected.AnchoredPosition = selected.SizeDelta = Vector2.Zero;
            selected.TweenAnchoredPosition(MarkerPosition, MarkerSeconds).Eased(Ease.OutBack);
            selected.TweenSizeDelta(MarkerGrowth, MarkerSeconds).Eased(Ease.OutBack);
        }
        else
        {
            selected.TweenAnchoredPosition(Vector2.Zero, MarkerSeconds);
            // Switched off only when the slide is over, so that the way back can be seen.
            selected.TweenSizeDelta(Vector2.Zero, MarkerSeconds).OnComplete(() => selected.SceneObject.Active = false);
        }
    }
}
