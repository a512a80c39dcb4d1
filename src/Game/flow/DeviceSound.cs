namespace PutAway.Game;

/// <summary>
/// The "Boot" scene's start-up: starts the store, level loading, the button bar and the hints, then checks
/// the device's media volume. With the volume at zero a sound-off notice holds the game until the player
/// closes it; otherwise the saved level (or the menu, or the thank-you page) loads at once.
/// </summary>
public sealed class DeviceSound : Component
{
    public SceneObject? _notify;
    public TouchPanel? touchPanel;
    public StoreService? storeService;

    private static readonly RuntimeLocal<IDeviceVolume?> _audioManager = new();
    private static readonly RuntimeLocal<bool> _audioManagerSetUp = new();
    private bool _notificationClosed;

    /// <summary>Whether the sound-off notice is showing.</summary>
    public bool IsNotifying => _notify.Exists() && _notify.ActiveSelf;

    protected override void OnStart()
    {
        storeService?.Init();
        LoadLevelOnStart.Instance.Init();
        MenuButtonsController.Instance.Init();
        TipsSystem.Instance.Init();
        CheckSound();
    }

    public void CheckSound()
    {
        SetNotificationActive(false);
        if (GetSystemVolume() != 0f)
        {
            RunGame();
            return;
        }
        SetNotificationActive(true);
        PopUpsManager.Instance?.CloseAllPopUps();
    }

    /// <summary>The notice's close button. Closing is final for the run; a second press does nothing.</summary>
    public void CloseNotification()
    {
        if (_notificationClosed || !IsNotifying) return;
        _notificationClosed = true;
        SetNotificationActive(false);
        RunGame();
    }

    /// <summary>
    /// The media volume from 0 to 1. A platform without a readable volume counts as sound on, so that the
    /// notice never holds the game because nothing could be read.
    /// </summary>
    public float GetSystemVolume()
    {
        var manager = AudioManager();
        if (manager == null) return 1f;
        try
        {
            var volume = manager.ReadMediaVolume();
            return float.IsNaN(volume) ? 1f : Math.Clamp(volume, 0f, 1f);
        }
        catch (Exception ex)
        {
            Log.Warning("The media volume could not be read: " + ex.Message);
            return 1f;
        }
    }

    private static IDeviceVolume? AudioManager()
    {
        if (_audioManagerSetUp.Value) return _audioManager.Value;
        _audioManagerSetUp.Value = true;
        _audioManager.Value = GameServices.DeviceVolume;
        Log.Info(_audioManager.Value != null
            ? "[AndroidNativeVolumeService] Android Audio Manager successfully set up"
            : "[AndroidNativeVolumeService] Could not read Audio Manager");
        return _audioManager.Value;
    }

    private void RunGame()
    {
        touchPanel?.SetActive(true);
        LoadLevelOnStart.Instance.LoadLevel();
    }

    private void SetNotificationActive(bool active)
    {
        if (_notify.Exists()) _notify.SetActive(active);
        MenuButtonsController.Instance.SetActive(!active);
    }
}
