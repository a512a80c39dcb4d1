using PutAway.Game;

namespace PutAway.Services.Desktop;

/// <summary>Gives an overlay its per-frame step (a countdown, a clip's progress) for as long as it is up.</summary>
internal sealed class OverlayTicker : Component, IUpdatable
{
    public Action<float>? tick;

    public void Update() => tick?.Invoke(Runtime.Time.DeltaTime);
}
