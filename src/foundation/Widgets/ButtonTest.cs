using Fennoway;

/// <summary>The way into the test dialog. Its object shows only in test mode.</summary>
public sealed class ButtonTest : Component
{
    public void OnClickTest() => UiHooks.OpenTestDialog.Raise();

    protected override void OnCreate() => SceneObject.Active = UiHooks.IsTestMode();
}
