/*
 * Checks that the outline drawn from the side of a mesh gives the right top and bottom at any
 * fraction of its width. The outline is built once from the mesh, and each query fits it into the
 * bounds it is given.
 */
using Kerf.Slicing;
using static Kerf.Tests.Slicing.Solids;

namespace Kerf.Tests.Slicing;

public class SideOutlineTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void TheOutlineFollowsAnObjectOverItsWholeWidth(float aspect)
    {
        // Sheared, so that neither mirror image of it would pass.
        Mesh egg = Sphere(100, 100).Warped(p => new Vector3(p.X * aspect, 0.8f * p.Y + 0.6f * p.X, p.Z));
        // The egg itself reaches from -1 to 1 in height, so these bounds lift it by 5. At x = 0.5
        // its middle lies at 5.3 and its half height is about 0.69.
        var inWorld = new Bounds(new Vector3(-aspect, 4, -1), new Vector3(aspect, 6, 1));

        var outline = new SideOutline(egg, aspect, 512);

        foreach (float x in new[] { -0.9f, -0.3f, 0, 0.5f, 0.9f })
        {
            (float top, float bottom) = outline.At((x + 1) / 2, inWorld);
            float middle = 5 + 0.6f * x, half = 0.8f * MathF.Sqrt(1 - x * x);
            Assert.Equal(middle + half, top, 0.01);
            Assert.Equal(middle - half, bottom, 0.01);
        }
        Assert.Equal(6, outline.Peak(inWorld), 0.005);
    }

    [Fact]
    public void TheEndsUseTheOuterColumnsAndAGapReportsTheFullHeight()
    {
        Mesh steps = Group(Cube().Moved(1, new(1, 1, 0)), Cube().Moved(1, new(5, 3, 0)));

        var outline = new SideOutline(steps, 1.5f, 512);

        // The height of 4 is split into 512 rows, and the lower edge is reported one row above the
        // true one. Halfway along, between the two cubes, there is nothing to see, so the full
        // height comes back.
        const float row = 4f / 512;
        Assert.Equal((2, row), outline.At(0, steps.Bounds));
        Assert.Equal((4, row), outline.At(0.5f, steps.Bounds));
        Assert.Equal((4, 2 + row), outline.At(1, steps.Bounds));
    }
}
