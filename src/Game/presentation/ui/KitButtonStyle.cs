namespace PutAway.Game;

/// <summary>Primary: the one action a screen leads to (green, light label). Secondary: the others (cream, dark label).</summary>
public enum KitButtonStyle { Primary, Secondary }
