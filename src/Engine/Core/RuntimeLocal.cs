namespace PutAway.Engine;

/// <summary>
/// A class-wide value kept in the runtime: every <see cref="GameRuntime"/> holds its own copy, made by the
/// factory on first use, so runs (and tests running side by side) never see each other's value. Read with no
/// runtime it gives a fresh initial value; written with no runtime it throws. Main thread of its runtime only.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private static readonly Func<T> DefaultFactory = () => default!;
    private readonly Func<T> _create;
    private readonly int _slot = GameRuntime.NewLocalSlot();

    /// <param name="create">Makes the initial value in each runtime; without it the initial value is <c>default</c>.</param>
    public RuntimeLocal(Func<T>? create = null) => _create = create ?? DefaultFactory;

    /// <summary>The value in <see cref="GameRuntime.Current"/>.</summary>
    public T Value
    {
        get => GameRuntime.CurrentOrNull is { } runtime ? HolderIn(runtime).Value : _create();
        set => HolderIn(GameRuntime.Current).Value = value;
    }

    /// <summary>The value in a given runtime.</summary>
    public T this[GameRuntime runtime]
    {
        get => HolderIn(runtime).Value;
        set => HolderIn(runtime).Value = value;
    }

    private Holder HolderIn(GameRuntime runtime)
    {
        ref var slot = ref runtime.LocalSlot(_slot);
        if (slot is Holder holder) return holder;
        holder = new Holder { Value = _create() };
        slot = holder;
        return holder;
    }

    // A box per runtime, so reads and writes of value types do not allocate.
    private sealed class Holder
    {
        public T Value = default!;
    }
}
