namespace PutAway.Engine.Ui;

/// <summary>Lookups on the UI part of the object tree that do not allocate.</summary>
internal static class UiTree
{
    public static T? Find<T>(SceneObject o) where T : Component
    {
        var comps = o._components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T t && t.IsAlive) return t;
        return null;
    }

    public static T? FindLive<T>(SceneObject o) where T : Component
    {
        var comps = o._components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T t && t._live) return t;
        return null;
    }

    /// <summary>An object carrying a canvas with no canvas above it: its rectangle is the whole screen.</summary>
    public static bool IsCanvasRoot(SceneObject o)
    {
        if (Find<Canvas>(o) == null) return false;
        for (var p = o.Parent; p != null; p = p.Parent)
            if (Find<Canvas>(p) != null) return false;
        return true;
    }

    public static UiFrame ScreenFrame(GameRuntime runtime) =>
        new(new Vector2(runtime.App.ScreenWidth, runtime.App.ScreenHeight), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The frame an object lays out in: its nearest ancestor rectangle (objects without one pass their parent's
    /// frame through), or the screen at a canvas root.
    /// </summary>
    public static UiFrame ParentFrame(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (IsCanvasRoot(p))
            {
                PlaceCanvasRoot(p);
                return ScreenFrame(o.Runtime);
            }
            var rect = Find<UiRect>(p);
            if (rect != null) return rect.EnsureSynced();
        }
        return ScreenFrame(o.Runtime);
    }

    /// <summary>Keeps a canvas root at the screen's centre, where its children's layout expects it.</summary>
    public static void PlaceCanvasRoot(SceneObject root)
    {
        var app = root.Runtime.App;
        var centre = new Vector2(app.ScreenWidth * 0.5f, app.ScreenHeight * 0.5f);
        var p = root.Position;
        if (p.X != centre.X || p.Y != centre.Y) root.Position = new Vector3(centre, p.Z);
        Find<UiRect>(root)?.SyncAsCanvas(new Vector2(app.ScreenWidth, app.ScreenHeight));
    }
}
