namespace PutAway.Desktop.Tests.Rendering;

/// <summary>A test that needs an OpenGL context; skipped, saying why, only when none can be made at all.</summary>
public sealed class GpuFactAttribute : FactAttribute
{
    public GpuFactAttribute()
    {
        if (GpuSession.Instance.Device == null)
            Skip = "No OpenGL context could be made on this machine (" + GpuSession.Instance.Failure + ")";
    }
}
