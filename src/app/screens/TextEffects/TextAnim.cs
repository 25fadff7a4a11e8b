using Fennoway.Utils;

/// <summary>Makes the label on its object appear from left to right, each character growing about its own centre.</summary>
public sealed class TextAnim : BaseBehaviour, ITextEffect
{
    // The characters start one after another over the first share of the time, and each grows for the rest of it.
    private const float StaggerShare = 0.6f, GrowShare = 0.4f;
    private const float FadeSeconds = 0.2f;

    private readonly List<Data> _data = [];
    private Label? _text;

    /// <summary>A character that is still waiting or growing.</summary>
    public sealed class Data(int idx, float delay, float duration)
    {
        public readonly int idx = idx;
        public readonly float duration = duration;

        /// <summary>Seconds since its start; negative while it waits.</summary>
        public float time = -delay;

        public Matrix3x2 Matrix => Matrix3x2.CreateScale(Ease.OutQuad.Apply(Maths.Progress(0, duration, time)));

        /// <returns>False once it is fully grown.</returns>
        public bool Update(float deltaTime)
        {
            time = Math.Min(time + deltaTime, duration);
            return time < duration;
        }
    }

    public Label Text => _text ??= SceneObject.Get<Label>() ?? throw new InvalidOperationException($"{this} has no label.");

    public void Init(string text, float delay, float time)
    {
        Transform.LocalScale = Vector3.One;
        Init(text, delay, time, Text.Color);
    }

    public void Init(string text, float delay, float time, Color color)
    {
        Destroy();
        Enabled = true;
        (Text.Text, Text.Color) = (text, color);
        Layout.Rebuild(Transform.Parent ?? Transform);
        int count = Text.CharacterCount;
        for (int i = 0; i < count; i++) _data.Add(new Data(i, time * StaggerShare * i / count + delay, time * GrowShare));
        Step(0);
    }

    public void FadeOut(float delay) => Text.TweenAlpha(0, FadeSeconds).After(delay);

    public void Destroy()
    {
        Text.KillTweens();
        _data.Clear();
        Text.SetDirty();
    }

    void ITextEffect.Apply(int index, ref UiQuad quad)
    {
        foreach (Data character in _data)
        {
            if (character.idx != index) continue;
            quad.Transform(Matrix3x2.CreateTranslation(-quad.Center) * character.Matrix * Matrix3x2.CreateTranslation(quad.Center));
        }
    }

    protected override void Tick() => Step(Clock.Delta);

    private void Step(float seconds)
    {
        if (_data.Count == 0) Enabled = false;
        for (int i = _data.Count - 1; i >= 0; i--)
        {
            if (!_data[i].Update(seconds)) _data.RemoveAt(i);
            Text.SetDirty();
        }
    }
}
