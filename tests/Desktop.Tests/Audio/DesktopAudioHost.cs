/*
 * Gives the audio tests a complete runtime they can drive by hand. The constructor fills a
 * temporary assets folder, creates the backend and starts the runtime on a manual clock and a
 * captured log. Tests then load clips, make sources and call Step, and time moves only through
 * those steps. Disposing the host ends the runtime and removes the folder.
 */
using PutAway.Engine.Desktop.Audio;
using PutAway.Engine.Testing;

namespace PutAway.Desktop.Tests.Audio;

/// <summary>
/// A runtime on the MonoGame backend with an assets folder of its own: a generated WAV ("beep.wav", 1 s)
/// and the OGG fixture ("tone.ogg", 0.5 s stereo).
/// </summary>
public sealed class DesktopAudioHost : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _root = Directory.CreateTempSubdirectory("putaway-desktop-audio-").FullName;

    /// <summary>
    /// Passing openDevice replaces the way the device is opened, so a test can make it fail. Clock
    /// and Log can be used here because property initializers run before the constructor's body.
    /// </summary>
    public DesktopAudioHost(Action? openDevice = null)
    {
        File.WriteAllBytes(Path.Combine(_root, "beep.wav"), SineWav(seconds: 1f, hz: 880));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-stereo-0.5s.ogg"), Path.Combine(_root, "tone.ogg"));
        Backend = openDevice == null ? new MonoGameAudioBackend() : new MonoGameAudioBackend(openDevice);
        Runtime = new GameRuntime(new RuntimeOptions { Clock = Clock, LogSink = Log, AudioBackend = Backend, AssetsRoot = _root });
    }

    public MonoGameAudioBackend Backend { get; }
    public GameRuntime Runtime { get; }
    public ManualClock Clock { get; } = new();
    public CapturedLog Log { get; } = new();

    public AudioClip Load(string name) => Runtime.Assets.Load<AudioClip>(name);

    public SoundSource NewSource(AudioClip clip, bool loop = false)
    {
        var source = Runtime.CreateObject("Speaker").AddComponent<SoundSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // The clock and the runtime move by the same sixtieth of a second, so the two agree on
            // how much time has passed.
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            Runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds up to whole frames. 1.2 s is 72 frames, but float error can put the quotient just
    /// above 72, which would round to 73; the small subtraction absorbs that.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>16-bit mono 44.1 kHz sine, as the game's sound effects are stored.</summary>
    public static byte[] SineWav(float seconds, float hz)
    {
        const int rate = 44100;
        var frames = (int)(seconds * rate);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The size field counts what follows it: 36 bytes of header and two bytes per frame. One
        // second is 44100 frames, so 88200 bytes of samples and a field of 88236.
        w.Write("RIFF"u8); w.Write(36 + frames * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((ushort)1); w.Write((ushort)1); w.Write(rate); w.Write(rate * 2);
        w.Write((ushort)2); w.Write((ushort)16);
        w.Write("data"u8); w.Write(frames * 2);
        for (var i = 0; i < frames; i++) w.Write((short)(8000 * MathF.Sin(2 * MathF.PI * hz * i / rate)));
        w.Flush();
        return ms.ToArray();
    }

    public void Dispose()
    {
        // The runtime goes first, so that it is finished with the asset files before their folder
        // is deleted.
        Runtime.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
