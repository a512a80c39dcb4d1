namespace PutAway.Engine;

/// <summary>Checks over a whole object tree read from one file, once every object and field is in place.</summary>
internal static class SceneFileChecks
{
    /// <summary>Sibling names must differ, or a path cannot tell the objects apart.</summary>
    public static void UniqueNames(string file, IReadOnlyList<SceneObject> siblings, string parentPath)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var o in siblings)
        {
            if (!seen.Add(o.Name))
                throw new SceneFileException(file, parentPath, "name",
                    $"two objects here are named '{o.Name}'; paths like \"{o.Path}\" could not tell them apart");
            UniqueNames(file, o.Children, o.Path);
        }
    }

    /// <summary>One main camera: with two, picking and the screen-to-world conversion would follow whichever is found first.</summary>
    public static void OneMainCamera(string file, IReadOnlyList<SceneObject> roots)
    {
        Camera? first = null;
        foreach (var root in roots)
            foreach (var camera in root.GetComponentsInChildren<Camera>(includeInactive: true))
            {
                if (!camera.isMain) continue;
                if (first != null)
                    throw new SceneFileException(file, camera.Owner.Path, "Camera.isMain",
                        $"a second main camera (the first is '{first.Owner.Path}'); set \"isMain\": false on all but one");
                first = camera;
            }
    }
}
