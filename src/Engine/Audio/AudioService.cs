namespace PutAway.Engine.Audio;

/// <summary>Sound sources, music and the master volume.</summary>
public sealed class AudioService : EngineSystem
{
    internal AudioService(GameRuntime runtime, IAudioBackend? backend) : base(runtime) => Backend = backend;

    public IAudioBackend? Backend { get; }
}
