namespace Kerf.Tests.Window;

/// <summary>A player's hand on the mouse of a display, and the eyes that find what it aims at.</summary>
public sealed class Hand(VirtualDisplay display)
{
    // Columns, from the picture's middle: the intro card's button, and the exit ad's 关闭 where it lies over the prompt's 退出.
    public const float LeftOfMiddle = -70;

    public static bool Green(Color32 pixel) => pixel.G > pixel.R + 80 && pixel.G > pixel.B + 50;

    /// <summary>The rows of a column of the picture that are of a colour, counted from the picture's top.</summary>
    /// <param name="x">The column, from the picture's middle.</param>
    /// <param name="from">Where to look, from and to, as shares of the picture's height.</param>
    public int[] Rows(Rect picture, float x, float from, float to, Func<Color32, bool> colour)
    {
        int top = (int)(picture.Height * from);
        var column = new Rect(picture.Center.X + x, picture.Y + top, 1, (int)(picture.Height * to) - top);
        return [.. display.Read(column).Index().Where(pixel => colour(pixel.Item)).Select(pixel => top + pixel.Index)];
    }

    /// <summary>
    /// No card, prompt or page is over the level, nor on its way out: the gear at the top right is in its full blue. Until
    /// then a click may land on what is closing.
    /// </summary>
    public bool Settled(Rect picture) => Rows(picture, 213, 0.03f, 0.09f, pixel => pixel.B > pixel.R + 150).Length > 20;

    /// <summary>The rows of the intro card's green button; none while no card is up.</summary>
    public int[] IntroButton(Rect picture) => Rows(picture, LeftOfMiddle, 0.6f, 1, Green);

    /// <summary>
    /// A click as a quick hand or a program gives it: the pointer moved there as a mouse moves it, then the button pressed
    /// and let go together, in the middle of the rows.
    /// </summary>
    public void Click(Rect picture, float x, int[] rows)
    {
        display.Do($"mousemove {(int)(picture.Center.X + x)} {(int)(picture.Y + rows.Average())}");
        display.Do("click 1");
    }

    /// <summary>
    /// Moves the pointer to the middle of the rows as a mouse moves it, in steps, and there presses and lets go so many times,
    /// that long apart.
    /// </summary>
    public void Clicks(Rect picture, float x, int[] rows, int times, int milliseconds)
    {
        string[] at = display.Do("getmouselocation --shell").Split('\n');
        float Where(string name) => float.Parse(at.First(line => line.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..]);
        Vector2 from = new(Where("X"), Where("Y")), to = new(picture.Center.X + x, picture.Y + (float)rows.Average());
        IEnumerable<string> steps = Enumerable.Range(1, 12)
            .Select(step => Vector2.Lerp(from, to, step / 12f))
            .Select(point => $"mousemove {(int)point.X} {(int)point.Y} sleep 0.015");
        display.Do($"{string.Join(' ', steps)} click --repeat {times} --delay {milliseconds} 1");
    }

    /// <summary>Gives the card's button a click that is over within one frame.</summary>
    public void ClickIntroButton(Rect picture)
    {
        if (IntroButton(picture) is not { Length: > 0 } rows) return;
        Click(picture, LeftOfMiddle, rows);
        display.Do("sleep 0.3");
    }

    /// <summary>Waits for the card and clicks until it has gone.</summary>
    public void DismissIntro(GameProcess game, Rect picture)
    {
        game.Until(() => IntroButton(picture).Length > 30);
        game.Until(() => IntroButton(picture).Length == 0, () => ClickIntroButton(picture));
    }

    /// <summary>Moves a pointer that may be held down, a few pixels a step, as a hand drags a mouse.</summary>
    public void DragDown(int pixels)
    {
        const int Step = 5;
        display.Do(string.Join(' ', Enumerable.Repeat($"mousemove_relative -- 0 {Step} sleep 0.03", pixels / Step)));
    }

    /// <summary>One drag down the middle of the picture: the knife goes down and comes back up.</summary>
    public void Stroke(Rect picture)
    {
        string To(float share) => $"mousemove {(int)picture.Center.X} {(int)(picture.Y + picture.Height * share)} sleep 0.1";
        display.Do($"{To(0.35f)} mousedown 1 {To(0.45f)} {To(0.6f)} {To(0.8f)} sleep 0.4 mouseup 1 sleep 0.5");
    }
}
