namespace PutAway.Engine.Ui;

/// <summary>Where an element lands on screen: its rectangle (unturned, about its centre), turn and mirroring.</summary>
internal readonly record struct ScreenQuad(RectangleF Rect, float Rotation, bool FlipX, bool FlipY);
