namespace Kerf.Host;

/// <summary>The way into the platform's own code, by name. The way back is <see cref="Scene.SendMessage"/>.</summary>
public static class Interop
{
    /// <summary>The method of a class that makes an instance of it.</summary>
    public const string Constructor = "<init>";

    private sealed class State
    {
        public readonly Dictionary<string, INativeObject> Classes = [];
        public INativeObject? Activity;
    }

    private static State S => RunLocal<State>.Value;

    /// <summary>The activity that shows the game: Android's, or the desktop's stand-in for it; null until one is installed.</summary>
    public static INativeObject? Activity { get => S.Activity; set => S.Activity = value; }

    /// <summary>Whether an activity answers, the desktop's stand-in too, so the game takes the same paths as on a phone.</summary>
    public static bool IsAndroid => Activity is not null;

    public static void DefineClass(string name, INativeObject nativeClass) => S.Classes[name] = nativeClass;

    public static INativeObject? FindClass(string name) => S.Classes.GetValueOrDefault(name);

    public static INativeObject New(string className) =>
        FindClass(className)?.Call(Constructor) as INativeObject ?? throw new TypeLoadException($"The platform cannot make a {className}.");
}
