using Ostra;

namespace Tolk;

/// <summary>Makes its object's button open the SDK's more-games page, or removes the object where there is none.</summary>
public sealed class BtnMoreGame : Component
{
    protected override void OnCreate()
    {
        if (PayManager.Instance?.IsMoreGameBtn() == true) SceneObject.Get<Button>()?.Clicked.Add(Platform.OpenMoreGame);
        else SceneObject.Destroy();
    }

    protected override void OnDestroy() => SceneObject.Get<Button>()?.Clicked.Remove(Platform.OpenMoreGame);
}
