namespace PutAway.Engine;

/// <summary>Reflection helpers over the signal types, whose scene-configured calls files fill and clones copy.</summary>
internal static class SignalInfo
{
    public static bool IsSignal(Type t) =>
        t == typeof(Signal) || (t.IsGenericType && t.GetGenericTypeDefinition() is var d &&
                                (d == typeof(Signal<>) || d == typeof(Signal<,>) || d == typeof(Signal<,,>)));

    /// <summary>The persistent calls of a signal, or null for a signal kind that has none.</summary>
    public static List<PersistentCall>? CallsOf(object signal) => signal switch
    {
        Signal s => s.PersistentCalls,
        _ => signal.GetType().GetProperty(nameof(Signal.PersistentCalls))?.GetValue(signal) as List<PersistentCall>,
    };

    /// <summary>The value a persistent call without a constant receives: the signal's (first) argument type, or null.</summary>
    public static Type? RaisedType(Type signalType) =>
        signalType.IsGenericType ? signalType.GetGenericArguments()[0] : null;
}
