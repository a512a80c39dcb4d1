namespace PutAway.Game;

/// <summary>Card: a white panel for dialogs. Banner: a butter-yellow strip for titles and level moments.</summary>
public enum KitPanelStyle { Card, Banner }
