using Ostra.Extend;

namespace Ostra;

/// <summary>The store's own exit dialog and its more-games page.</summary>
public sealed class PayManager : SceneSingleton<PayManager, PayBase>
{
    public bool IsSupportExit() => mInterface.IsSupportExit();
    public void OpenExitGame() => mInterface.OpenExitGame();
    public bool IsMoreGameBtn() => mInterface.IsMoreGameBtn();
    public void OpenMoreGame() => mInterface.OpenMoreGame();
}
