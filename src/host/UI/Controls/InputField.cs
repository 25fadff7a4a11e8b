/*
 * Feeds the runes typed each tick through Type into Text while the field has the focus, and
 * mirrors the result in the label. SetFocus turns text input on and off with the focus, and
 * ShowText redraws after either changes.
 */
using System.Text;

namespace Kerf.Host;

/// <summary>One line of typed text. A click gives it the focus; the return key or a press elsewhere takes that away.</summary>
public sealed class InputField(Label label) : Component, IPointerClick
{
    private const string Caret = "|";

    /// <summary>Shown while the field is empty and has no focus.</summary>
    public Graphic? Placeholder { get; init; }

    public int CharacterLimit { get; init; } = 64;
    public bool HasFocus { get; private set; }

    public string Text
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    } = "";

    public void OnPointerClick(PointerEvent pointer) => SetFocus(CanvasGroup.AllowsInteraction(SceneObject));

    protected internal override void OnEnable() => ShowText();

    protected internal override void Tick()
    {
        if (!HasFocus) return;
        foreach (Rune typed in Input.TypedText.EnumerateRunes())
        {
            // A newline earlier in the same batch ends the focus, and the runes after it are
            // dropped.
            if (HasFocus) Type(typed);
        }
        RectTransform rect = SceneObject.RectTransform;
        if (Input.Touch is { Phase: TouchPhase.Began } touch && !rect.Rect.Contains(rect.ScreenToLocal(touch.Position))) SetFocus(false);
    }

    protected internal override void OnDisable() => SetFocus(false);

    private void Type(Rune typed)
    {
        if (typed.Value == '\n')
        {
            SetFocus(false);
        }
        else if (typed.Value == '\b')
        {
            // An emoji stored as a surrogate pair goes whole, two chars at once; empty text gives
            // length 0 and stays empty.
            Rune.DecodeLastFromUtf16(Text, out _, out int lastLength);
            Text = Text[..^lastLength];
        }
        else if (!Rune.IsControl(typed) && Text.Length < CharacterLimit)
        {
            Text += typed;
        }
    }

    private void SetFocus(bool focus)
    {
        // Without this, disabling an unfocused field would turn off the text input another field
        // is using.
        if (focus == HasFocus) return;
        Input.WantsText = HasFocus = focus;
        ShowText();
    }

    private void ShowText()
    {
        label.Text = HasFocus ? Text + Caret : Text;
        Placeholder?.Enabled = !HasFocus && Text.Length == 0;
    }
}
