namespace PutAway.Game;

/// <summary>Names a method of the component for editing tools to offer as a button; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class ButtonAttribute : Attribute
{
    public ButtonAttribute(string methodName) => MethodName = methodName;

    public string MethodName { get; }
}
