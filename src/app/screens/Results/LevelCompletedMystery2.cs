/// <summary>The mystery-progress screen that the game opens, with the native ad panel.</summary>
public sealed class LevelCompletedMystery2(RectTransform root) : MysteryProgressScreen(root, hasAdPanel: true);
