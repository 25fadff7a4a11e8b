/*
 * Reads the icon that the X server holds for the window and checks it, pixel by pixel, against the
 * game's own picture.
 */
using SkiaSharp;

namespace Kerf.Tests.Window;

[Collection(OwnWindow.Collection)]
public class IconTests
{
    [Fact]
    public void TheWindowCarriesTheGamesPicture()
    {
        using var window = new OwnWindow();
        string property = window.Property("_NET_WM_ICON");
        Assert.StartsWith("_NET_WM_ICON = ", property);
        uint[] words = [.. property["_NET_WM_ICON = ".Length..].Split(", ").Select(uint.Parse)];

        // Width, height, then each pixel as one word of alpha, red, green and blue.
        using var picture = SKBitmap.Decode(Resources.PathOf("sprites/icon.png"));
        Assert.Equal([(uint)picture.Width, (uint)picture.Height], words[..2]);
        // Counted so that the test can't pass on a picture whose pixels were nearly all skipped.
        int opaque = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                SKColor expected = picture.GetPixel(x, y);
                if (expected.Alpha < byte.MaxValue) continue;
                // The two size words come first, then the rows from the top: in a picture 64 wide,
                // pixel (3, 1) is word 2 + 64 + 3 = 69.
                Assert.Equal((uint)expected, words[2 + y * picture.Width + x]);
                opaque++;
            }
        }
        Assert.True(opaque > picture.Width * picture.Height / 2, "The picture is mostly see-through.");
    }
}
