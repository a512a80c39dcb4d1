namespace PutAway.Engine.Rendering;

/// <summary>Builds the ordered draw list of a frame for the backend to draw.</summary>
public sealed class RenderModel : EngineSystem
{
    private readonly DrawList _list = new();

    internal RenderModel(GameRuntime runtime) : base(runtime) { }

    /// <summary>Builds (into a reused list) what the current frame shows.</summary>
    public DrawList BuildDrawList()
    {
        _list.Clear();
        _list.ScreenWidth = Runtime.App.ScreenWidth;
        _list.ScreenHeight = Runtime.App.ScreenHeight;
        Runtime.Ui.AppendUi(_list);
        Runtime.Ui.AppendLabels(_list);
        return _list;
    }
}
