namespace Kerf.Tests.Window;

/// <summary>A player's hand on the mouse of a display, and the eyes that find what it aims at.</summary>
public sealed class Hand(VirtualDisplay display)
{
    /// <summary>The rows of the intro card's green button in a column of the picture; none while no card is up.</summary>
    public int[] IntroButton(Rect picture) =>
        [.. display.Read(ButtonColumn(picture)).Index().Where(p => p.Item.G > p.Item.R + 80 && p.Item.G > p.Item.B + 50).Select(p => p.Index)];

    /// <summary>Gives the card's button a click that is over within one frame.</summary>
    public void ClickIntroButton(Rect picture)
    {
        if (IntroButton(picture) is not { Length: > 0 } rows) return;
        Rect column = ButtonColumn(picture);
        display.Do($"mousemove {(int)column.X} {(int)(column.Y + rows.Average())} click 1 sleep 0.3");
    }

    /// <summary>Waits for the card and clicks until it has gone.</summary>
    public void DismissIntro(GameProcess game, Rect picture)
    {
        game.Until(() => IntroButton(picture).Length > 30);
        game.Until(() => IntroButton(picture).Length == 0, () => ClickIntroButton(picture));
    }

    /// <summary>One drag down the middle of the picture: the knife goes down and comes back up.</summary>
    public void Stroke(Rect picture)
    {
        string To(float share) => $"mousemove {(int)picture.Center.X} {(int)(picture.Y + picture.Height * share)} sleep 0.1";
        display.Do($"{To(0.35f)} mousedown 1 {To(0.45f)} {To(0.6f)} {To(0.8f)} sleep 0.4 mouseup 1 sleep 0.5");
    }

    private static Rect ButtonColumn(Rect picture) => new(picture.Center.X - 70, picture.Y + picture.Height * 0.6f, 1, picture.Height * 0.4f);
}
