/*
 * Runs the example scene as a player would, clicking its buttons and reading its labels, and
 * checks how the player record is shown, saved and loaded. Open starts a host on a given
 * preference store, and Click and Shown find their targets by name under Canvas. A second visit is
 * a new host on the same store, so only what was saved can carry over.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Core.Example;

public class ExampleScreenTests
{
    /// <summary>
    /// Registers the assembly that holds PlayerView before loading, since the scene is asked for by
    /// its path. The caller owns the host and must dispose it.
    /// </summary>
    private static TestHost Open(PreferenceStore prefs)
    {
        var host = new TestHost(prefs);
        host.Runtime.Scenes.SceneFiles.RegisterAssembly(typeof(PlayerView).Assembly);
        host.LoadScene("scenes/example/example.scene.json");
        host.Step();
        return host;
    }

    /// <summary>
    /// Aims at the middle of the button's current rectangle, and steps between press and release so
    /// that they fall in different frames. A wrong button name fails here with a null reference.
    /// </summary>
    private static void Click(TestHost host, string button)
    {
        var centre = host.ActiveScene.Find("Canvas/" + button)!.GetComponent<UiRect>()!.Rect.Center;
        host.PressScreen(centre);
        host.Step();
        host.ReleaseScreen(centre);
        host.Step();
    }

    private static string Shown(TestHost host, string text) =>
        host.ActiveScene.Find("Canvas/" + text)!.GetComponent<UiText>()!.Text;

    [Fact]
    public void Scene_file_loads_without_errors()
    {
        using var host = Open(new MemoryPreferenceStore());
        Assert.Equal("example", host.ActiveScene.Name);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void New_player_shows_the_default_record()
    {
        using var host = Open(new MemoryPreferenceStore());
        Assert.Equal("Health: 100", Shown(host, "Health"));
        Assert.Equal("Armor: 50", Shown(host, "Armor"));
        Assert.Equal("Money: 0", Shown(host, "Money"));
        Assert.Equal("Achievements: none", Shown(host, "Achievements"));
        Assert.Equal("New player", Shown(host, "Status"));
    }

    [Fact]
    public void Edits_saved_with_the_button_come_back_on_the_next_visit()
    {
        var prefs = new MemoryPreferenceStore();
        using (var first = Open(prefs))
        {
            Click(first, "Earn");
            Click(first, "Damage");
            Click(first, "Achieve");
            Click(first, "Save");
            // Starting from 100, 50 and 0, Earn adds 10 money and Damage takes 10 health and 5
            // armor. The stored text is compared whole, so renaming or reordering a member breaks
            // this line.
            Assert.Equal("{\"Health\":90,\"Armor\":45,\"Money\":10,\"Achievements\":[\"Achievement 1\"]}", prefs.GetString("PlayerData"));
        }

        using var second = Open(prefs);
        Assert.Equal("Money: 10", Shown(second, "Money"));
        Assert.Equal("Health: 90", Shown(second, "Health"));
        Assert.Equal("Achievements: Achievement 1", Shown(second, "Achievements"));
        Assert.Equal("Loaded", Shown(second, "Status"));
    }

    [Fact]
    public void Load_button_throws_away_unsaved_edits()
    {
        using var host = Open(new MemoryPreferenceStore());
        // Saves the untouched record first, so that Load has a stored Money of 0 to go back to.
        Click(host, "Save");
        Click(host, "Earn");
        Assert.Equal("Money: 10", Shown(host, "Money"));

        Click(host, "Load");

        Assert.Equal("Money: 0", Shown(host, "Money"));
    }

    [Fact]
    public void Unreadable_player_record_opens_as_a_new_player()
    {
        var prefs = new MemoryPreferenceStore();
        // JSON cut off after the colon: the screen must fall back to the defaults and log an error
        // that names the key.
        prefs.SetString("PlayerData", "{\"Health\":");
        using var host = Open(prefs);

        Assert.Equal("Health: 100", Shown(host, "Health"));
        Assert.Contains(host.Log.Errors, l => l.Message.Contains("'PlayerData'"));
    }
}
