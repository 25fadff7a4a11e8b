/// <summary>The red dot on a button that counts what is waiting behind it.</summary>
public sealed class CountBadge(ButtonBase button)
{
    private readonly Label number = (button.ScaleOnPress ?? button.Transform).Badge();

    /// <summary>The knives that the player could buy now.</summary>
    public static int Knives => Controller.Model is { HasKnifeShop: true } model
        ? model.BladesOwned.Count(blade =>
            blade is { State: BladeData.BladeState.LOCKED, Def.Price: > 0 } && blade.Def.Price <= model.ResCoins.amount)
        : 0;

    /// <summary>The mystery objects that a video would unlock.</summary>
    public static int Mysteries => Controller.Player.MysteryObjects.Count(static data => data.State == MysteryData.MysteryState.LOCKED);

    public void Show(int count)
    {
        number.Text = $"{count}";
        number.Transform.Parent?.SceneObject.Active = count > 0;
    }
}
