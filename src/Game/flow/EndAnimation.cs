namespace PutAway.Game;

/// <summary>A level's unload animation. It plays where the camera looks; its clip ends by calling <see cref="LoadNextScene"/>.</summary>
public sealed class EndAnimation : Component
{
    public NextLevel? nextLevel;

    protected override void OnCreated()
    {
        var camera = Camera.FindMain(Runtime);
        if (camera == null) return;
        var at = camera.Owner.Position;
        Owner.Position = new Vector3(at.X, at.Y, Owner.Position.Z);
    }

    /// <summary>Called by the clip's closing event.</summary>
    public void LoadNextScene()
    {
        if (nextLevel.Exists()) nextLevel.LoadNextScene();
    }
}
