/*
 * Gives names to the signals that carry a bool or an int.
 */
namespace Fennoway.Utils;

public sealed class BoolEvent : Signal<bool>;

public sealed class IntEvent : Signal<int>;
