namespace PutAway.Engine;

/// <summary>How a curve goes from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds this key's value until the next key (a step).</summary>
    Constant,

    /// <summary>A cubic through the neighbouring keys, flat at the first and last key.</summary>
    Smooth,
}
