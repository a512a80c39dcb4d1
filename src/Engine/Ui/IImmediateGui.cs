namespace PutAway.Engine;

/// <summary>Draws immediate-mode labels over everything; called once per drawn frame while the component is live.</summary>
public interface IImmediateGui { void OnGui(GuiContext gui); }
