/*
 * Compares curves and thrown bodies with values worked out by formula. The first test needs no
 * run, as a curve is evaluated directly; the second steps a body for one second and allows a small
 * error for the finite steps.
 */
namespace Kerf.Tests;

public sealed class FlightTests
{
    [Fact]
    public void ACurvePassesThroughItsKeysWithoutOvershooting()
    {
        var curve = new Curve((0, 0), (0.1f, 1), (0.8f, 1.1f), (1, 0));
        // Times before the first key and after the last take the value of that key.
        Assert.Equal([0, 0, 1, 1.1f, 0, 0], new[] { -1, 0, 0.1f, 0.8f, 1, 2 }.Select(curve.Evaluate));
        for (float t = 0.1f; t < 0.8f; t += 0.01f) Assert.InRange(curve.Evaluate(t), 1, 1.1001f);
        Assert.Equal(3, Curve.Linear(0, 2, 2, 6).Evaluate(0.5f), 1e-5f);
        // Smoothstep: 3 × 0.25² - 2 × 0.25³ = 0.1875 - 0.03125.
        Assert.Equal(0.15625f, Curve.EaseInOut(0, 0, 1, 1).Evaluate(0.25f), 1e-5f);
    }

    [Fact]
    public void AThrownBodyFollowsTheAnalyticPathAndSpinsAboutItsCentre()
    {
        using var run = new TestRun();
        RigidBody body = new SceneObject("slice").Add(new RigidBody { Drag = 2, AngularDrag = 0.5f, CenterOfMass = Vector3.UnitY });
        body.AddImpulse(new Vector3(4, 0, 0));
        body.AddTorqueImpulse(-2 * Vector3.UnitZ);
        run.Seconds(1);

        // Distance covered in 1 s by a unit speed under a drag of 2, about 0.432.
        float coasted = (1 - MathF.Exp(-2)) / 2;
        // The body turns about its centre of mass, so the object's origin circles it; only the
        // centre follows the plain path.
        Vector3 center = body.Transform.TransformPoint(body.CenterOfMass);
        Assert.Equal(4 * coasted, center.X, 0.01f);
        Assert.Equal(1 - RigidBody.Gravity / 2 * (1 - coasted), center.Y, 0.06f);
        // Spin -2 under a drag of 0.5 adds up to -2 × (1 - e^-0.5) / 0.5, about -1.57 radians.
        Assert.Equal(-4 * (1 - MathF.Exp(-0.5f)), body.Transform.Rotation.ToEuler().Z * Maths.Radians, 0.02f);
    }
}
