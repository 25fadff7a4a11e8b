/*
 * Keeps one number whose changes all pass through SetAmount, which stores the value and then
 * raises OnChanged, even if the value is the same as before.
 */
namespace GameNamspace;

public sealed class ResourceEvent : Signal<Resource>;

/// <summary>A counter that announces its changes.</summary>
public sealed class Resource(Resource.Type type, int amount)
{
    public enum Type { COIN, LEVEL }

    public enum Condition { OVERRIDE, IF_HIGHER, IF_LOWER }

    public ResourceEvent OnChanged { get; } = new();
    public Type type { get; } = type;
    public int amount { get; private set; } = amount;

    public void AddAmount(int n)
    {
        Log.Info("Add Amount");
        AddAmount(n, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The sum is taken as long, so it can't wrap before the clamp: int.MaxValue + 1 stays
    /// int.MaxValue.
    /// </summary>
    public void AddAmount(int n, int min, int max) => SetAmount((int)Math.Clamp((long)amount + n, min, max), Condition.OVERRIDE);

    public bool SetAmount(int value, Condition condition)
    {
        if ((condition == Condition.IF_HIGHER && value < amount) || (condition == Condition.IF_LOWER && value > amount)) return false;
        amount = value;
        DispatchChange();
        return true;
    }

    /// <summary>
    /// False, with nothing changed or raised, for a negative price or one above the amount.
    /// </summary>
    public bool Spend(int n) => n >= 0 && amount >= n && SetAmount(amount - n, Condition.OVERRIDE);

    public void DispatchChange() => OnChanged.Raise(this);

    public void Destroy() => OnChanged.Clear();
}
