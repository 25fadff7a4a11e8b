/*
 * Checks that a screen point carried over from a screen of another size gives the same view ray.
 * Rays are taken at the old size, the screen is resized, and the converted points must give those
 * directions again.
 */
namespace Kerf.Tests;

public class CameraTests
{
    // Wider and narrower than the narrowest aspect, so that both the width and the height of the view come into play.
    [Theory]
    [InlineData(540, 960, 450, 600)]
    [InlineData(450, 600, 540, 1000)]
    [InlineData(540, 960, 400, 960)]
    [InlineData(300, 1000, 1000, 300)]
    public void APointMovedToAScreenOfAnotherSizeStillLooksTheSameWay(int width, int height, int newWidth, int newHeight)
    {
        using var run = new TestRun();
        Transform eye = new SceneObject("Camera").Add(new Camera { FieldOfView = 30 }).Transform;
        eye.Rotation = Maths.Euler(28, -52, 0);
        eye.Position = new Vector3(5, 4, -7);
        Camera camera = eye.SceneObject.Get<Camera>()!;
        // Two corners, a point inside and one far outside the screen, since the conversion must
        // hold beyond the edges too.
        Vector2[] points = [new(0, 0), new(width, height), new(width * 0.3f, height * 0.8f), new(-width, 2 * height)];

        Screen.Resize(width, height);
        // The spread evaluates the query here; left lazy, it would run after the next resize and
        // use the wrong screen.
        Vector3[] before = [.. points.Select(point => camera.ScreenToRay(point).Direction)];
        Screen.Resize(newWidth, newHeight);
        Vector3[] after = [.. points.Select(point => camera.FromScreenOfSize(point, new Vector2(width, height)))
            .Select(point => camera.ScreenToRay(point).Direction)];

        Assert.All(before.Zip(after), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-5f, $"{pair}"));
    }
}
