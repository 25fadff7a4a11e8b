using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kerf.Tests.Window;

public class PublishTests
{
    // Asks the build what a publish would copy beside the executable, which takes a second where a publish takes twenty.
    [Fact]
    public void APublishedFolderCarriesTheRuntimeAndEveryAsset()
    {
        string assets = new RunOptions { Log = new TestLog(), DataDir = "" }.AssetsDir;
        string project = Path.Combine(assets, "..", "src", "desktop", "Kerf.Desktop.csproj");
        const string target = "GetCopyToPublishDirectoryItems";
        var start = new ProcessStartInfo("dotnet", ["msbuild", project, $"-t:{target}", $"-getTargetResult:{target}",
            "-getProperty:SelfContained", "-p:_IsPublishing=true", "-p:Configuration=Release", "-nologo"])
        {
            RedirectStandardOutput = true,
        };
        using Process build = Process.Start(start)!;
        string output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, output);

        JsonNode answer = JsonNode.Parse(output)!;
        Assert.Equal("true", (string?)answer["Properties"]!["SelfContained"]);
        string[] copied = [.. answer["TargetResults"]![target]!["Items"]!.AsArray()
            .Select(item => ((string)item!["TargetPath"]!).Replace('\\', '/'))
            .Where(path => path.StartsWith("assets/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
        string[] shipped = [.. Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories)
            .Select(file => "assets/" + Path.GetRelativePath(assets, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];
        Assert.NotEmpty(shipped);
        Assert.Equal(shipped, copied);
    }
}
