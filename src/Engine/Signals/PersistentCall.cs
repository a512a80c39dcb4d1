using System.Reflection;

namespace PutAway.Engine;

/// <summary>
/// A listener configured in a scene file: a method of a target component, called with a constant argument,
/// with the raised value (when the method takes one parameter and no constant is given), or with nothing.
/// </summary>
public sealed class PersistentCall
{
    public PersistentCall(Component target, MethodInfo method, bool hasArgument, object? argument)
    {
        Target = target;
        Method = method;
        HasArgument = hasArgument;
        Argument = argument;
    }

    public Component Target { get; internal set; }
    public MethodInfo Method { get; }
    public bool HasArgument { get; }
    public object? Argument { get; }

    public void Invoke(object? raisedValue)
    {
        if (!Target.Exists()) return;
        var parameters = Method.GetParameters();
        object?[]? args = parameters.Length switch
        {
            0 => null,
            _ when HasArgument => new[] { Argument },
            _ when raisedValue != null && parameters[0].ParameterType.IsInstanceOfType(raisedValue) => new[] { raisedValue },
            _ => new[] { parameters[0].ParameterType.IsValueType ? Activator.CreateInstance(parameters[0].ParameterType) : null },
        };
        try
        {
            Method.Invoke(Target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            Target.Runtime.Log.Exception(ex.InnerException, Target);
        }
    }

    public PersistentCall WithTarget(Component target) => new(target, Method, HasArgument, Argument);
}
