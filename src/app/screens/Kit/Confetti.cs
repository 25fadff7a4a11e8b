/// <summary>Paper confetti for the UI. Each factory answers a system that waits to be played.</summary>
public static class Confetti
{
    private const int SlipWidth = 32, SlipHeight = 20;

    private static readonly Color[] Colors = [.. new uint[] { 0xFF5A6E, 0xFF9F3D, 0xFFD83D, 0x4CD98A, 0x3DB8FF, 0xA67CFF, 0xFF8AD0 }
        .Select(rgb => Color.Hex(rgb))];

    /// <summary>A rounded slip of paper. The clear rim gives it soft edges at any angle.</summary>
    private sealed class Slip : IDisposable
    {
        private const float Radius = 4, Rim = 2;

        public readonly Texture Texture = new(SlipWidth, SlipHeight);

        public Slip()
        {
            // The core is the rectangle left after taking the corner radius and the rim off each
            // side: (16, 10) - 6 = (10, 4). A pixel's alpha depends on its distance from that
            // core.
            Vector2 half = new Vector2(SlipWidth, SlipHeight) / 2, core = half - new Vector2(Radius + Rim);
            for (int y = 0; y < SlipHeight; y++)
            {
                for (int x = 0; x < SlipWidth; x++)
                {
                    // Pixel centres are mirrored into one quadrant, and inside the core the
                    // distance is 0. Halfway up the left edge, x = 1 is 4.5 away and gets alpha 0,
                    // while x = 2 is 3.5 away and gets 1. Partial alpha occurs only around the
                    // corners: pixel (2, 3) is 4.3 away and gets about 0.2.
                    float distance = Vector2.Max(Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - half) - core, default).Length();
                    Texture.SetPixel(x, y, Color.White.WithAlpha(Maths.Clamp01(Radius + 0.5f - distance)));
                }
            }
        }

        public void Dispose() => Texture.Dispose();
    }

    /// <summary>
    /// Built anew on each read, so the texture is asked of RunLocal each time instead of being held
    /// in a static field. The factories change their copy through with.
    /// </summary>
    private static ParticleStyle Paper => new()
    {
        Texture = RunLocal<Slip>.Value.Texture,
        Colors = Colors,
        Size = new Spread(20, 34),
        Aspect = (float)SlipHeight / SlipWidth,
        Lifetime = new Spread(2.4f, 3.6f),
        Fade = 0.2f,
        Gravity = 950,
        Drag = 2.6f,
        Spin = new Spread(40, 260),
        Tumble = new Spread(280, 680),
        Sway = 70,
    };

    /// <summary>Two poppers fire from the sides of a parent that covers the screen, and a short shower follows from above.</summary>
    public static ParticleSystem FullScreen(Transform parent)
    {
        RectTransform root = SceneObject.CreateUi("Confetti", parent).RectTransform.Stretch();
        ParticleStyle shower = Paper with
        {
            Rate = 60,
            Duration = 0.9f,
            Area = new Vector3(Canvas.ReferenceSize.X * 1.2f, 0, 0),
            Direction = -Vector3.UnitY,
            Speed = new Spread(100, 500),
        };
        // The caller gets only the shower's system. The poppers are handed to Create along with
        // it, and their positions are fractions of the stretched root.
        ParticleSystem system = ParticleImage.Create("Shower", root, shower, Popper(root, side: 0), Popper(root, side: 1));
        // Starts 30 above the top edge, so that slips fall into view. Its area is 1.2 times the
        // reference width, which covers the corners too.
        system.SceneObject.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 30), default);
        return system;
    }

    /// <summary>A small puff from the middle of the parent.</summary>
    public static ParticleSystem Burst(Transform parent) => ParticleImage.Create("Confetti", parent, Paper with
    {
        Burst = 48,
        Cone = 150,
        Speed = new Spread(300, 1150),
        Size = new Spread(16, 26),
        Lifetime = new Spread(0.9f, 1.5f),
        Fade = 0.35f,
        Drag = 3.6f,
    });

    /// <summary>
    /// The side is both the horizontal anchor, 0 for left and 1 for right, and the choice of
    /// direction, so each popper fires inwards and up, about 65 degrees above the horizontal.
    /// </summary>
    private static ParticleSystem Popper(Transform parent, int side)
    {
        ParticleStyle style = Paper with
        {
            Burst = 70,
            Direction = new Vector3(side == 0 ? 1 : -1, 2.1f, 0),
            Cone = 21,
            Speed = new Spread(800, 3100),
        };
        ParticleSystem system = ParticleImage.Create("Popper", parent, style);
        system.SceneObject.RectTransform.Place(new Vector2(side, 0.3f), default, default);
        return system;
    }
}
