using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Microsoft.Xna.Framework.Graphics;

namespace PutAway.Desktop.Tests.Rendering;

/// <summary>
/// The one game and graphics device of the test process. A GL context belongs to the thread that made it, so
/// every GPU test body runs on this session's own thread through <see cref="Run"/>, one at a time; tests that
/// draw may therefore run in parallel with everything else.
/// </summary>
public sealed class GpuSession
{
    private static readonly Lazy<GpuSession> Shared = new(() => new GpuSession());
    private readonly BlockingCollection<Action> _work = new();
    private Microsoft.Xna.Framework.Game? _game;

    private GpuSession()
    {
        var ready = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            try
            {
                _game = new Microsoft.Xna.Framework.Game();
                var graphics = new GraphicsDeviceManager(_game)
                {
                    PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
                    GraphicsProfile = GraphicsProfile.HiDef,
                };
                ((IGraphicsDeviceManager)graphics).CreateDevice();
                Device = _game.GraphicsDevice;
            }
            catch (Exception e)
            {
                Failure = $"{e.GetType().Name}: {e.Message}";
            }
            ready.Set();
            foreach (var action in _work.GetConsumingEnumerable()) action();
        }) { IsBackground = true, Name = "GPU tests" };
        thread.Start();
        ready.Wait();
    }

    public static GpuSession Instance => Shared.Value;

    public GraphicsDevice? Device { get; private set; }

    /// <summary>Why no device could be made, when none could.</summary>
    public string? Failure { get; private set; }

    /// <summary>Runs <paramref name="body"/> on the GPU thread and waits; its exceptions surface here.</summary>
    public void Run(Action<GraphicsDevice> body)
    {
        var device = Device ?? throw new InvalidOperationException("No graphics device: " + Failure);
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        // The body sees the calling test's flow (its current engine runtime), not the GPU thread's.
        var caller = ExecutionContext.Capture();
        _work.Add(() =>
        {
            try
            {
                if (caller == null) body(device);
                else ExecutionContext.Run(caller, _ => body(device), null);
            }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
    }
}
