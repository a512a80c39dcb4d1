/*
 * Checks how the device's media volume decides whether the first level loads at once or waits
 * behind a notice. FlowGame passes the wanted volume as an override, and the tests step the game
 * until the volume check has logged its result. At zero the notice hides the menu buttons and
 * holds the level back until it is closed; otherwise loading goes on by itself.
 */
namespace PutAway.Game.Tests.Flow;

public sealed class DeviceSoundTests
{
    [Fact]
    public void With_the_media_volume_at_zero_the_notice_holds_the_game_until_it_is_closed()
    {
        using var game = new FlowGame(volume: 0f).Start();
        game.Host.StepUntil(() => game.Host.Log.Contains("[AndroidNativeVolumeService]"));
        var tips = PopUpsManager.Instance!.tips!;
        // Opens the tips by hand and repeats the check, so that the notice has open tips to close.
        tips.SetActive(true);
        game.DeviceSound.CheckSound();

        // Gives a level load that was wrongly started plenty of frames to show up in the active
        // index.
        game.Host.Step(120);

        Assert.Equal(NextLevel.LevelsMenuIndex, game.ActiveIndex);
        Assert.True(game.DeviceSound.IsNotifying);
        Assert.False(tips.IsOpen);
        Assert.Equal(0f, MenuButtonsController.Instance.GetComponent<UiGroup>()!.Alpha);

        // Goes through the pointer, so the button must really be reachable on screen and not just
        // have a working handler.
        game.ClickGlobal("Canvas/SoundOff/Box/Close");
        game.StepUntilLevel(1);
        Assert.False(game.DeviceSound.IsNotifying);
        Assert.Equal(1f, MenuButtonsController.Instance.GetComponent<UiGroup>()!.Alpha);
        Assert.True(game.Host.Runtime.Scenes.PersistentScene.Find("Global/Canvas/TouchPanel")!.GetComponent<UiImage>()!.RaycastTarget);
    }

    [Fact]
    public void Closing_the_notice_twice_loads_the_level_once()
    {
        using var game = new FlowGame(volume: 0f).Start();
        game.Host.StepUntil(() => game.Host.Log.Contains("[AndroidNativeVolumeService]"));
        var loads = 0;
        // Added only after "Boot" has loaded, so the count covers just the loads that closing the
        // notice causes.
        game.Host.Runtime.Scenes.SceneLoaded.AddListener(_ => loads++);

        game.DeviceSound.CloseNotification();
        game.DeviceSound.CloseNotification();
        game.StepUntilLevel(1);
        // A second load could finish a little after the first, so some more frames pass before
        // counting.
        game.Host.Step(10);

        Assert.Equal(1, loads);
    }

    [Fact]
    public void Sound_on_loads_the_level_right_after_the_store_level_loading_bar_and_hints_have_started()
    {
        using var game = new FlowGame(volume: 0.4f).Start();
        game.StepUntilLevel(1);

        var log = game.Host.Log.Messages.ToList();
        var store = log.IndexOf("IAP Initialize START");
        var loading = log.IndexOf("UserDebug: LoadLevelOnStart is inited");
        var volume = log.IndexOf("[AndroidNativeVolumeService] Android Audio Manager successfully set up");
        // Only the first index is compared with 0, as the chain of comparisons then rules out -1
        // for the others. The joined log becomes the failure message.
        Assert.True(store >= 0 && store < loading && loading < volume, string.Join("\n", log));
        Assert.False(game.DeviceSound.IsNotifying);
    }

    [Fact]
    public void A_platform_without_a_readable_volume_counts_as_sound_on()
    {
        using var game = new FlowGame();
        // Cleared after the constructor has installed the desktop volume and before Start, so the
        // game finds no provider when it checks.
        GameServices.DeviceVolume = null;

        game.Start().StepUntilLevel(1);

        Assert.True(game.Host.Log.Contains("[AndroidNativeVolumeService] Could not read Audio Manager"));
        Assert.False(game.DeviceSound.IsNotifying);
    }
}
