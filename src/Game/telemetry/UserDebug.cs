using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

namespace PutAway.Game;

/// <summary>Tagged log lines that name where they were written from.</summary>
public static class UserDebug
{
    private const string Prefix = "UserDebug: ";

    /// <summary>Logs "UserDebug: {calling class} is inited".</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void SendInitLog()
    {
        var caller = new StackFrame(1, false).GetMethod()?.DeclaringType;
        Log.Info(Prefix + OwnerName(caller) + " is inited");
    }

    /// <summary>Logs "UserDebug: {call stack} - {info}", the stack one "Class.Method" line per frame, innermost (the caller) first.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void SendInfoLog(string info)
    {
        var stack = new StringBuilder();
        foreach (var frame in new StackTrace(1, false).GetFrames())
        {
            var method = frame.GetMethod();
            if (method == null) continue;
            stack.Append(method.DeclaringType?.Name).Append('.').Append(method.Name).Append('\n');
        }
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, Prefix + "{0} - {1}", stack, info));
    }

    // Lambdas, iterators and async methods live in compiler-made nested types; name the class that wrote them.
    private static string OwnerName(Type? type)
    {
        while (type != null && type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.DeclaringType != null)
            type = type.DeclaringType;
        return type?.Name ?? "Unknown";
    }
}
