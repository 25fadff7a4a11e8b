/// <summary>Swells and shrinks its object to draw the eye, also while the game stands still.</summary>
public sealed class Throb : Component
{
    private const float Swell = 0.035f, Seconds = 1.1f;

    protected override void Tick() => Transform.LocalScale = new Vector3(1 + Swell * (float)Math.Sin(Clock.RealTime * Math.Tau / Seconds));
}
