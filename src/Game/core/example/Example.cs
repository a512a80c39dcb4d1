namespace PutAway.Game;

/// <summary>
/// The storage-object demonstration: loads the player record when the screen starts, and saves or reloads it
/// from its buttons. The view's edited record is what is saved; a loaded record is shown at once.
/// </summary>
public sealed class Example : Component
{
    public PlayerStorageObject storage = null!;
    public PlayerView view = null!;
    public UiButton saveButton = null!;
    public UiButton loadButton = null!;
    public UiText? statusText;

    protected override void OnCreated()
    {
        storage.Set(view.Show, () => view.Data);
        saveButton.onClick.AddListener(Save);
        loadButton.onClick.AddListener(Load);
    }

    protected override void OnStart() => Load();

    public void Save()
    {
        PersistentStorage.Save(storage, Runtime.Prefs);
        // Unlike the game record, the demonstration writes to disk at once, so that "Save" means saved.
        Runtime.Guard(Runtime.Prefs.Flush, this);
        SetStatus("Saved");
    }

    public void Load()
    {
        try
        {
            PersistentStorage.Load(storage, Runtime.Prefs);
            SetStatus(Runtime.Prefs.HasKey(storage.PrefKey) ? "Loaded" : "New player");
        }
        catch (InvalidDataException ex)
        {
            Runtime.Log.Error(ex.Message, this);
            storage.LoadDefaults();
            storage.AfterLoading();
            SetStatus("Saved player unreadable; new player");
        }
    }

    private void SetStatus(string status)
    {
        if (statusText != null) statusText.Text = status;
    }
}
