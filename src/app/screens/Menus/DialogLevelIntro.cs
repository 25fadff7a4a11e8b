/*
 * Presents a level's intro as a card over a tint of the level's bottom colour. Init(LevelData)
 * parses the JSON in the level's definition, fills in the words and picture, and only then runs
 * the inherited Init, which prepares the fade. Destroy gives the picture back.
 */
using System.Text.Json;

/// <summary>The card that explains a new kind of level before it starts.</summary>
public sealed class DialogLevelIntro : FadingDialog
{
    private const float Tint = 0.7f;

    private readonly Image background;

    public DialogLevelIntro(RectTransform root) : base(root)
    {
        // The fade-in ends after 0.3 + 0.2 seconds, and Hide does nothing before the dialog is
        // open.
        FadeInDelay = 0.3f;

        // Taps pass through it to the shade, which closes the card.
        background = root.Layer("Background").SceneObject.Add(new Image { RaycastTarget = false });
        RectTransform card = root.Card(630, 830).At(0, 10);
        card.Ribbon("玩法介绍", Theme.Blue, 480);
        icon = card.Picture(null, 550).Sized(550, 420).At(0, 128);
        textTitle = card.Text("", 40, width: 560, height: 140).At(0, -170);
        buttonOk = card.Pill("好", Theme.Green, 380).At(0, -316);
    }

    /// <summary>
    /// A property missing from the JSON takes its default here, while an explicit null stays null
    /// and is shown as empty text.
    /// </summary>
    public sealed record IntroData(string? text = "Cut object", string? icon = null, string? button = "GOT IT!");

    public Image icon { get; }
    public Label textTitle { get; }
    public ButtonBase buttonOk { get; }

    public void Init(LevelData level)
    {
        IntroData intro = Read(level.Def.Intro);
        background.Color = level.Def.Colors.ColorBottom.WithAlpha(Tint);
        textTitle.Text = intro.text ?? "";
        buttonOk.Text?.Text = intro.button ?? "";
        icon.Sprite = string.IsNullOrEmpty(intro.icon) ? null : Resources.LoadSprite("intro/" + intro.icon);
        // An Image without a sprite would draw a plain white rectangle.
        icon.Enabled = icon.Sprite is not null;
        Listen(buttonOk, OnClick);
        Init();
    }

    public void OnClick() => Hide();

    public override void Destroy()
    {
        Resources.Unload(icon.Sprite);
        icon.Sprite = null;
        base.Destroy();
    }

    private IntroData Read(string json)
    {
        Log(json);
        try
        {
            // The JSON literal null gives no object, so the defaults stand in, as they do for
            // malformed text.
            return JsonSerializer.Deserialize<IntroData>(json) ?? new IntroData();
        }
        catch (JsonException error)
        {
            LogWarning("The level's intro cannot be read: " + error.Message);
            return new IntroData();
        }
    }
}
