namespace Kerf.Host;

/// <summary>The system's copy buffer.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
