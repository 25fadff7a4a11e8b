namespace Kerf.Host;

/// <summary>An object or a class on the platform's side. The methods of a class are its static ones and its constructor.</summary>
public interface INativeObject
{
    /// <exception cref="MissingMethodException">No method has this name and these arguments.</exception>
    object? Call(string method, params object?[] args);
}
