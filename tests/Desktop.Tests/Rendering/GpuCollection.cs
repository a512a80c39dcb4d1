namespace PutAway.Desktop.Tests.Rendering;

/// <summary>Every test that touches the GPU, so that they never run beside each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GpuCollection
{
    public const string Name = "GPU";
}
