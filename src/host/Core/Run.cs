namespace Kerf.Host;

public sealed record RunOptions(ILogSink Log);

public sealed class Run(RunOptions options)
{
    public static Run? CurrentOrNull => null;
    public RunOptions Options { get; } = options;
    public Census Census { get; } = new();
}
