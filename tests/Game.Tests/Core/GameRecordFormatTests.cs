/*
 * Pins the exact text of the saved game record against a golden file, in both directions. One test
 * fills the record, saves it and compares the stored text; the other loads the golden text, checks
 * the values and saves it again unchanged. A change to member order, spacing or escaping therefore
 * fails here.
 */
using System.Runtime.CompilerServices;
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Core;

public class GameRecordFormatTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so the golden file is read from the
    /// source tree, which must be there at run time. A line end at the end of the file is trimmed
    /// because the stored text has none.
    /// </summary>
    private static string Golden([CallerFilePath] string here = "") =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, "golden", "game-record.json")).TrimEnd('\n', '\r');

    [Fact]
    public void Record_is_stored_as_compact_json_in_member_order()
    {
        using var host = new TestHost();
        SaveLoad.Load();
        var data = SaveLoad.GameData;
        data.LevelsData["Kitchen"] = new List<string> { "main", "bonus" };
        // The accented name, the empty list and the quotes and angle brackets below cover text
        // that a serializer may escape or leave out.
        data.LevelsData["Café"] = new List<string>();
        new SavedValue<int>("LevelNumber", 1).Value = 7;
        new SavedValue<bool>("tnxPage", false).Value = true;
        new SavedValue<bool>("IsLevelMenuAvailable", true).Value = false;
        new SavedValue<int>("Hints", 2).Value = -2;
        SaveLoad.SetValue("note", "a \"quoted\" <text> & more");
        SaveLoad.SetValue("comeBackLastShowTime", 1767268800);

        SaveLoad.Save();

        Assert.Equal(Golden(), host.Prefs.GetString("DataStorageObject"));
    }

    [Fact]
    public void Stored_record_reads_back_with_64_bit_integers_and_booleans()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString("DataStorageObject", Golden());
        using var host = new TestHost(prefs);
        SaveLoad.Load();
        var data = SaveLoad.GameData;

        Assert.Equal(new[] { "main", "bonus" }, data.LevelsData["Kitchen"]);
        Assert.Empty(data.LevelsData["Café"]);
        // Raw entries come back boxed as long, so casting one straight to int would throw.
        Assert.Equal(7L, data.PrefsData["LevelNumber"]);
        Assert.Equal(true, data.PrefsData["tnxPage"]);
        Assert.Equal(-2L, data.PrefsData["Hints"]);
        Assert.Equal("a \"quoted\" <text> & more", data.PrefsData["note"]);

        SaveLoad.Save();
        Assert.Equal(Golden(), host.Prefs.GetString("DataStorageObject"));
    }
}
