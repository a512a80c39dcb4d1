namespace PutAway.Game;

/// <summary>
/// Scales its object uniformly to <see cref="size"/> × the main camera's orthographic size, so that it keeps
/// its share of the view. The camera's size changes with the window, so the scale follows it after start.
/// </summary>
public sealed class ScalerByCameraSize : Component, ILateUpdatable
{
    public float size = 1f;

    private Camera? _camera;
    private float _appliedCameraSize = float.NaN;

    protected override void OnStart() => Apply();

    public void LateUpdate()
    {
        if (!_camera.Exists() || _camera.orthographicSize != _appliedCameraSize) Apply();
    }

    private void Apply()
    {
        if (!_camera.Exists()) _camera = Camera.FindMain(Runtime);
        if (_camera == null) return;
        _appliedCameraSize = _camera.orthographicSize;
        Owner.LocalScale = Vector3.One * (size * _appliedCameraSize);
    }
}
