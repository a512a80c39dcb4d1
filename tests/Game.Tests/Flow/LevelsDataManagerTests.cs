/*
 * Checks how achieved options are recorded for each level and counted as stars.
 */
using PutAway.Engine.Testing;

namespace PutAway.Game.Tests.Flow;

public sealed class LevelsDataManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host is up when the save data is
    /// loaded, and each test starts from a fresh load.
    /// </summary>
    public LevelsDataManagerTests() => SaveLoad.Load();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_option_achieved_twice_is_recorded_and_counted_once()
    {
        LevelsDataManager.AddPassedOption("Level03", "tidy");
        LevelsDataManager.AddPassedOption("Level03", "tidy");
        LevelsDataManager.AddPassedOption("Level03", "fast");

        Assert.Equal(new[] { "tidy", "fast" }, SaveLoad.GameData.LevelsData["Level03"]);
        Assert.Equal(2, LevelsDataManager.GetStarsCount("Level03"));
        // The repeated "tidy" is logged again though it is not stored again: three messages for
        // two stars.
        Assert.Equal(3, _host.Log.Messages.Count(m => m.StartsWith("Win with: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_level_never_won_has_no_stars() => Assert.Equal(0, LevelsDataManager.GetStarsCount("Level09"));
}
