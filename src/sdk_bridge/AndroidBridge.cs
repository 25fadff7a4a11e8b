/*
 * Looks up the Java targets once, in OnSingletonInit, and then calls their methods by name with
 * untyped arguments. CallFun prefers the bridge class, while CallActivityFun goes to the activity
 * even when that class exists; both end in Call, which casts the result.
 */
using Ostra.Extend;

namespace Ostra;

/// <summary>Calls the publisher's SDK by method name: on its bridge class, or on the activity when there is no such class.</summary>
public sealed class AndroidBridge : Singleton<AndroidBridge>
{
    public const string ClassName = "com.lumora.game.AndroidBridge";
    public const string FallbackClassName = "androidx.appcompat.app.nat.tazu.AB";
    public const string MapClassName = "java.util.HashMap";

    private INativeObject? curActivity;
    private INativeObject? androidBridgeClass;

    /// <summary>A copy of the pairs on the Android side; null without pairs or without Android.</summary>
    public static INativeObject? DicToMap(IReadOnlyDictionary<string, string>? pairs)
    {
        if (pairs is null || !Interop.IsAndroid) return null;
        INativeObject map = Interop.New(MapClassName);
        foreach ((string key, string value) in pairs) map.Call("put", key, value);
        return map;
    }

    public void CallFun(string name, params object?[] args) => CallFun<object>(name, args);

    public T? CallFun<T>(string name, params object?[] args) => Call<T>(androidBridgeClass ?? curActivity, name, args);

    public void CallActivityFun(string name, params object?[] args) => CallActivityFun<object>(name, args);

    public T? CallActivityFun<T>(string name, params object?[] args) => Call<T>(curActivity, name, args);

    protected override void OnSingletonInit()
    {
        // The second name is tried only when the first is not found. Missing both leaves the field
        // null with two warnings, whereas a missing activity throws, since it is the last target
        // left.
        androidBridgeClass = Bind(ClassName) ?? Bind(FallbackClassName);
        curActivity = Interop.Activity ?? throw new InvalidOperationException("AndroidManger curActivity is null !");
    }

    /// <summary>
    /// A null target or a null result gives the default: false for bool, 0 for int, null for a
    /// string. Any other result must match T, as unboxing does not convert: a boxed long read as
    /// int throws.
    /// </summary>
    private static T? Call<T>(INativeObject? target, string name, object?[] args) =>
        target?.Call(name, args) is { } result ? (T)result : default;

    private static INativeObject? Bind(string className)
    {
        INativeObject? found = Interop.FindClass(className);
        if (found is null) Log.Warning($"AndroidBridge:OnsingletonInit can't find '{className}'");
        return found;
    }
}
