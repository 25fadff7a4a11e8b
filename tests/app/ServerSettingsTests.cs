/*
 * Checks, through Settings.Read with made-up command lines, when the server settings call for the
 * network and which host values stop the start with an exception that names the key.
 */
using Kerf.Desktop;

namespace Kerf.Tests.App;

public class ServerSettingsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(false, "--Cash:Host=", "--Time:Url=")]
    [InlineData(false, "--Time:Url=http://127.0.0.1:8080", "--Cash:Host=localhost:6601", "--Cash:TestHost=[::1]")]
    [InlineData(true, "--Time:Url=https://time.test", "--Cash:Host=localhost")]
    [InlineData(true, "--Cash:Host=cash.test")]
    [InlineData(true, "--Cash:TestHost=192.168.0.2:6107")]
    public void Only_a_server_on_another_machine_needs_the_network(bool needed, params string[] args) =>
        Assert.Equal(needed, Read(args).NeedsNetwork);

    [Theory]
    [InlineData("Cash:Host", "https://cash.test")]
    [InlineData("Cash:TestHost", "cash.test:port")]
    public void A_host_that_no_address_can_be_made_from_ends_the_start(string key, string value) =>
        Assert.Contains(key, Assert.Throws<StartupException>(() => Read($"--{key}={value}")).Message);

    private static Settings Read(params string[] args)
    {
        using var folder = new TempFolder();
        return Settings.Read([$"--DataDir={folder.Path}", .. args]);
    }
}
