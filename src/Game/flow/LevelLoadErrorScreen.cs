/*
 * Builds a full-window notice in code and drives it from the scene loader's two signals. Create
 * lays out the objects, hands the labels to the component and leaves it hidden. A failed load
 * redirects the saved level if it points at the failed scene, stores one of three ways back as an
 * action and shows the notice; the back button later hides it and runs that action. A scene that
 * does load also hides the notice, and a story level is remembered as the place to return to.
 */
using PutAway.Engine.Rendering;
using PutAway.Engine.Ui;

namespace PutAway.Game;

/// <summary>
/// What the player sees when a scene cannot be loaded (a damaged or missing level file): a full-window notice
/// that names the level and offers a way back, to the level menu once it is open, else to the last level that
/// loaded, and a way out. The saved level no longer points at the broken one, so the next start does not fail
/// the same way.
/// </summary>
public sealed class LevelLoadErrorScreen : Component
{
    /// <summary>
    /// Create assigns these references after adding the component, and the code reads them without
    /// null checks, so the screen works only when made through Create.
    /// </summary>
    private UiGroup _group = null!;
    private UiText _title = null!;
    private UiText _message = null!;
    private UiText _backLabel = null!;
    private Action? _back;
    /// <summary>
    /// Build index of the last story level that loaded, 0 while there is none; kept in memory only.
    /// </summary>
    private int _lastGoodLevel;

    /// <summary>The message on show, or null while hidden.</summary>
    public string? ShownMessage => _group.Alpha > 0 ? _message.Text : null;

    /// <summary>The back button's label ("Level menu", "Back to level 3", "Try again").</summary>
    public string BackLabel => _backLabel.Text;

    public static LevelLoadErrorScreen Create(SceneObject parent)
    {
        var runtime = parent.Runtime;
        var root = runtime.CreateObject("LoadErrorScreen", parent);
        Stretch(root.AddComponent<UiRect>(), Vector2.Zero, Vector2.One);
        root.AddComponent<Canvas>().SortingOrder = 4000;
        var group = root.AddComponent<UiGroup>();

        var cover = runtime.CreateObject("Cover", root);
        Stretch(cover.AddComponent<UiRect>(), Vector2.Zero, Vector2.One);
        cover.AddComponent<UiImage>().color = new Color(0xF5, 0xF0, 0xE6);

        var title = Text(runtime, root, "Title", "", 32, true, new Vector2(0.08f, 0.6f), new Vector2(0.92f, 0.72f));
        var message = Text(runtime, root, "Message", "", 20, false, new Vector2(0.08f, 0.42f), new Vector2(0.92f, 0.6f));

        // Added before the buttons because the back button's handler is this instance's GoBack.
        // The group must be assigned before the closing Hide call, which writes to it.
        var screen = root.AddComponent<LevelLoadErrorScreen>();
        screen._group = group;
        screen._message = message;
        screen._title = title;
        screen._backLabel = Button(runtime, root, "Back", new Vector2(0.2f, 0.28f), new Vector2(0.8f, 0.36f), new Color(0x7F, 0xA3, 0x6B), screen.GoBack);
        Button(runtime, root, "Quit", new Vector2(0.2f, 0.17f), new Vector2(0.8f, 0.25f), new Color(0xA8, 0x9C, 0x8E), () => runtime.Quit()).Text = "Quit";
        screen.Hide();
        return screen;
    }

    protected override void OnFirstEnabled()
    {
        Runtime.Scenes.LoadFailed.AddListener(OnLoadFailed);
        Runtime.Scenes.SceneLoaded.AddListener(OnSceneLoaded);
    }

    /// <summary>
    /// Only story levels count as a way back: the start scenes and pack levels hide the notice but
    /// leave the remembered level as it was.
    /// </summary>
    private void OnSceneLoaded(Scene scene)
    {
        Hide();
        if (scene.BuildIndex >= NextLevel.FIRST_LEVEL_SCENE && scene.BuildIndex <= NextLevel.LastLevelIndex) _lastGoodLevel = scene.BuildIndex;
    }

    private void OnLoadFailed(SceneLoadFailure failure)
    {
        // If level 3 opened last and level 5 fails, the way back is 3; if nothing opened yet, it
        // is the first level. The result is 0, meaning no way back, when the first level fails
        // before any other has opened.
        var failed = failure.BuildIndex;
        // Back to the last level that opened, else to the first one, unless that is the broken one.
        var previous = _lastGoodLevel > 0 && _lastGoodLevel != failed ? _lastGoodLevel
            : failed > NextLevel.FIRST_LEVEL_SCENE ? NextLevel.FIRST_LEVEL_SCENE : 0;
        // The record can be touched only once it is loaded, and a failed start scene or a scene
        // without a build index is no saved level. With 5 saved, 5 failing and 3 to return to, 3
        // is stored; if another level is saved, or there is no way back, the record stays
        // unchanged.
        if (SaveLoad.IsLoaded && failed >= NextLevel.FIRST_LEVEL_SCENE)
        {
            var saved = new SavedValue<int>(PreferenceKeys.LevelNumber, NextLevel.FIRST_LEVEL_SCENE);
            if (saved.Value == failed && previous > 0) saved.Value = previous;
        }

        // The menu needs the loaded record, the unlocked menu and a living button controller; at
        // an early failure one of these may be missing, and the choice falls through to a level or
        // a retry.
        if (SaveLoad.IsLoaded && MenuButtons.IsLevelMenuAvailable.Value && MenuButtonsController.InstanceIsNotNull)
        {
            _backLabel.Text = "Level menu";
            _back = () => MenuButtonsController.Instance.ActiveMenuButtons.OpenLevelMenu();
        }
        else if (previous > 0)
        {
            _backLabel.Text = $"Back to level {previous}";
            _back = () => Runtime.Scenes.LoadScene(previous);
        }
        else
        {
            _backLabel.Text = "Try again";
            // A negative index cannot be loaded by number, so the retry then uses the scene's
            // path.
            _back = failed >= 0 ? () => Runtime.Scenes.LoadScene(failed) : () => Runtime.Scenes.LoadScene(failure.Path);
        }
        _title.Text = failed >= NextLevel.FIRST_LEVEL_SCENE ? "This level could not be opened" : "Part of the game could not be opened";
        // Keeps only the first line of the error. The file name goes in front unless the reason
        // already contains it: "Bad value" for "levels/a.json" becomes "a.json: Bad value".
        var reason = failure.Error.Message.Split('\n')[0];
        var file = System.IO.Path.GetFileName(failure.Path);
        _message.Text = reason.Contains(file, StringComparison.Ordinal) ? reason : $"{file}: {reason}";
        _group.Alpha = 1;
        _group.BlocksRaycasts = true;
        _group.Interactable = true;
    }

    /// <summary>
    /// Hides before acting, so that if the action fails at once, the new notice it brings up is not
    /// hidden again.
    /// </summary>
    private void GoBack()
    {
        Hide();
        _back?.Invoke();
    }

    private void Hide()
    {
        _group.Alpha = 0;
        _group.BlocksRaycasts = false;
        _group.Interactable = false;
    }

    /// <summary>
    /// With a zero size delta the rectangle is exactly as large as its anchors span: 0.2 to 0.8
    /// gives 60 percent of the parent's width.
    /// </summary>
    private static void Stretch(UiRect rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
    }

    private static UiText Text(GameRuntime runtime, SceneObject parent, string name, string text, int size, bool bold, Vector2 min, Vector2 max)
    {
        var obj = runtime.CreateObject(name, parent);
        Stretch(obj.AddComponent<UiRect>(), min, max);
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Alignment = TextAlign.MiddleCenter;
        label.color = new Color(0x4A, 0x40, 0x36);
        // Button stretches such a label over its whole area; as a raycast target the label could
        // take the click meant for the button.
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// Returns the label rather than the button, so the caller can set the caption now ("Quit") or
    /// at each failure (the back button).
    /// </summary>
    private static UiText Button(GameRuntime runtime, SceneObject parent, string name, Vector2 min, Vector2 max, Color color, Action onClick)
    {
        var obj = runtime.CreateObject(name, parent);
        Stretch(obj.AddComponent<UiRect>(), min, max);
        obj.AddComponent<UiImage>().color = color;
        obj.AddComponent<UiButton>().OnClick.AddListener(onClick);
        var label = Text(runtime, obj, "Label", "", 24, true, Vector2.Zero, Vector2.One);
        label.color = Color.White;
        return label;
    }
}
