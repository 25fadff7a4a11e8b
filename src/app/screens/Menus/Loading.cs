/// <summary>The screen that shows while a scene loads.</summary>
public sealed class Loading : Component
{
    private const float BarWidth = 460, BarHeight = 36;

    public Loading(RectTransform root)
    {
        root.Ground(Layers.Backdrop, Color.Hex(0xFFD3CF));
        root.Picture("emblem", 600).At(0, 190);
        root.Title("Kerf", 132, Theme.Red).At(0, -100);

        // The fill keeps its two round ends, so it grows over the length between them.
        RectTransform track = root.Capsule(BarWidth, BarHeight, Color.White).At(0, -290).RectTransform;
        RectTransform fill = track.Box("Travel", BarWidth - BarHeight).Capsule(0, 0, Theme.Red).Stretched(5 - BarHeight / 2).RectTransform;
        slider = track.SceneObject.Add(new Slider { Fill = fill, Interactable = false });
        root.Text("正在磨刀…", Theme.BodySize, Theme.Red.Deep().WithAlpha(0.7f)).At(0, -356);
    }

    public Slider slider { get; }

    public void LoadScene(string name) => StartRoutine(Follow(Scene.LoadAsync(name)));

    private IEnumerator<Wait> Follow(SceneLoad load)
    {
        while (!load.IsDone)
        {
            yield return Wait.EndOfFrame;
            slider.Value = load.Progress;
        }
    }
}
