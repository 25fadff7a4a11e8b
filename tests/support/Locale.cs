using System.Globalization;

namespace Kerf.Tests;

/// <summary>Runs code as on a device set to another culture ("" for the invariant one), and then sets the culture back.</summary>
public sealed class Locale : IDisposable
{
    private readonly CultureInfo before = CultureInfo.CurrentCulture;

    public Locale(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public static T Under<T>(string name, Func<T> read)
    {
        using (new Locale(name)) return read();
    }

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
