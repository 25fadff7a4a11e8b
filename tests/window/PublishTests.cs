using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kerf.Tests.Window;

public class PublishTests
{
    private static readonly string Assets = new RunOptions { Log = new TestLog(), DataDir = "" }.AssetsDir;

    // Asks the build what a publish would copy beside the executable, which takes a second where a publish takes twenty.
    [Fact]
    public void APublishedFolderCarriesTheRuntimeAndEveryAsset()
    {
        const string target = "GetCopyToPublishDirectoryItems";
        JsonNode answer = JsonNode.Parse(
            AskTheBuild($"-t:{target}", $"-getTargetResult:{target}", "-getProperty:SelfContained", "-p:_IsPublishing=true"))!;
        Assert.Equal("true", (string?)answer["Properties"]!["SelfContained"]);
        string[] copied = [.. answer["TargetResults"]![target]!["Items"]!.AsArray()
            .Select(item => ((string)item!["TargetPath"]!).Replace('\\', '/'))
            .Where(path => path.StartsWith("assets/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
        string[] shipped = [.. Directory.EnumerateFiles(Assets, "*", SearchOption.AllDirectories)
            .Select(file => "assets/" + Path.GetRelativePath(Assets, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];
        Assert.NotEmpty(shipped);
        Assert.Equal(shipped, copied);
    }

    // A console program gets a console window behind the game when a Windows player starts it. Only the executable's stub
    // is made, where a publish makes it, and its packages are listed apart, so that this machine's own build is left as it is.
    [Fact]
    public void TheWindowsExecutableOpensNoConsole()
    {
        using var packages = new TempFolder();
        // Asked for one property, the build prints its value alone.
        string path = AskTheBuild("-restore", "-t:Compile;_CreateAppHost", "-getProperty:AppHostIntermediatePath",
            "-p:RuntimeIdentifier=win-x64", "-p:BuildProjectReferences=false", "-p:RestoreRecursive=false",
            $"-p:MSBuildProjectExtensionsPath={packages.Path}/", "-nodeReuse:false");

        byte[] executable = File.ReadAllBytes(path.Trim());
        int header = BinaryPrimitives.ReadInt32LittleEndian(executable.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), executable[header..(header + 4)]);
        // The optional header's subsystem, after the 4-byte signature and the 20-byte file header: 2 is windowed, 3 a console.
        Assert.Equal(2, BinaryPrimitives.ReadUInt16LittleEndian(executable.AsSpan(header + 24 + 68)));
    }

    /// <returns>What the build printed.</returns>
    private static string AskTheBuild(params string[] arguments)
    {
        string project = Path.Combine(Assets, "..", "src", "desktop", "Kerf.Desktop.csproj");
        var start = new ProcessStartInfo("dotnet", ["msbuild", project, "-p:Configuration=Release", "-nologo", .. arguments])
        {
            RedirectStandardOutput = true,
        };
        using Process build = Process.Start(start)!;
        string output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, output);
        return output;
    }
}
