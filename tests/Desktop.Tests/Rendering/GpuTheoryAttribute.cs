namespace PutAway.Desktop.Tests.Rendering;

/// <summary>A table of cases that needs an OpenGL context; skipped, saying why, only when none can be made at all.</summary>
public sealed class GpuTheoryAttribute : TheoryAttribute
{
    public GpuTheoryAttribute()
    {
        if (GpuSession.Instance.Device == null)
            Skip = "No OpenGL context could be made on this machine (" + GpuSession.Instance.Failure + ")";
    }
}
