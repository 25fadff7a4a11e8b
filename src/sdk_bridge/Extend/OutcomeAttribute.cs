namespace Ostra.Extend;

/// <summary>
/// An int whose value decides an outcome, such as an error code or an ad's result. A peer's fraction there makes the text
/// unreadable instead of being cut to a whole number: 0.5 cut toward zero would read as 0, which is success. So does a number
/// that is not 0 but too small for a double, such as 1e-400, which would read as 0 too.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OutcomeAttribute : Attribute;
