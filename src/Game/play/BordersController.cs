/*
 * Both walls are placed once, on first enable, from the screen size and camera position at that
 * moment; nothing here moves them afterwards.
 */
namespace PutAway.Game;

/// <summary>Puts two solid walls just outside the left and right screen edges.</summary>
public sealed class BordersController : Component
{
    public BoxCollider2D? rightBorder;
    public BoxCollider2D? leftBorder;
    public float multiply = 1f;

    protected override void OnFirstEnabled()
    {
        var borders = Borders.Instance;
        var camera = Camera.FindMain(Runtime);
        if (borders == null || camera == null || !rightBorder.Exists() || !leftBorder.Exists()) return;
        var width = borders.ScreenInWorld.X;
        var wall = rightBorder.size.X * Math.Abs(rightBorder.Owner.LossyScale.X);
        // Half the screen plus half the wall: width 10 and wall 2 give 6 at multiply 1. The left
        // wall reuses this distance.
        var m = multiply * (width / 2f + wall / 2f);
        var c = camera.Owner.Position;
        rightBorder.Owner.Position = new Vector3(c.X + m, c.Y, 0f);
        leftBorder.Owner.Position = new Vector3(c.X - m, c.Y, 0f);
    }
}
