namespace PutAway.Game;

/// <summary>What the hand is doing to an object: nothing, highlighting it under the mouse, holding it up, settling it in its place, or wobbling it after a wrong drop.</summary>
public enum HandMotion { None, Hover, Lift, Settle, Wobble }
