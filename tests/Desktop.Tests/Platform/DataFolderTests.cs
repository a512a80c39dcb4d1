/*
 * Checks the order in which the data folder's sources are tried, passing the variables and the
 * home folder in so the real environment plays no part.
 */
using PutAway.Engine.Desktop;

namespace PutAway.Desktop.Tests.Platform;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/cli", "/env", "/xdg", "/cli")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData(null, null, "/xdg", "/xdg/putaway")]
    [InlineData(null, null, null, "/home/ann/.local/share/putaway")]
    [InlineData(null, "", "relative/xdg", "/home/ann/.local/share/putaway")]
    public void The_command_line_wins_then_the_variable_then_xdg_then_the_home_folder(string? cli, string? env, string? xdg, string expected)
    {
        // The last row shows that an empty variable counts as unset and a relative XDG path is
        // passed over.
        var vars = new Dictionary<string, string?> { ["PUTAWAY_DATA_DIR"] = env, ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, DataFolder.Resolve("putaway", "PUTAWAY_DATA_DIR", cli, name => vars.GetValueOrDefault(name), home: "/home/ann"));
    }
}
