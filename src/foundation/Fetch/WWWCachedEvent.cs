namespace Fennoway.Utils;

public sealed class WWWCachedEvent : Signal<WWWCached>;
