namespace PutAway.Game;

/// <summary>On each turn of one of its cubes: whether the cubes show <see cref="correctIndexes"/>, in order.</summary>
public sealed class PictureSwipeCondition : Condition, ISceneChecked
{
    public PictureSwipe[] pictureSwipes = [];
    public int[] correctIndexes = [];

    protected override void OnFirstEnabled()
    {
        foreach (var cube in pictureSwipes)
            if (cube.Exists()) cube.OnChange.AddListener(Check);
    }

    /// <summary>Whether every cube shows its face; false when the two lists differ in length.</summary>
    public bool Holds()
    {
        if (pictureSwipes.Length != correctIndexes.Length) return false;
        for (var i = 0; i < pictureSwipes.Length; i++)
            if (!pictureSwipes[i].Exists() || pictureSwipes[i].CurrentIndex != correctIndexes[i]) return false;
        return true;
    }

    private void Check() => SetDone(Holds());

    public void CheckScene(SceneCheck check) => ScriptChecks.Entries(check, this, nameof(pictureSwipes), pictureSwipes);
}
