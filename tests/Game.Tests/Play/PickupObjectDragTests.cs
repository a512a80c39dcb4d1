/*
 * Puts a finger to a single pickable object in a simulated world and checks how it is dragged,
 * turned, blocked or left lying. PlayWorld.Load runs the set-up callback, and the test then
 * presses, moves and releases through the host. After pointer input the tests step at least one
 * frame before they look at the object. Where motion is gradual they step longer and compare with
 * a tolerance, unless landing exactly is the point of the test.
 */
namespace PutAway.Game.Tests.Play;

public class PickupObjectDragTests
{
    [Fact]
    public void Held_object_follows_the_finger_in_the_same_frame_keeping_the_grip_offset()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w => a = w.Pickup("A", Vector2.Zero));
        var deltas = new List<float>();
        a.OnObjectMove.AddListener(deltas.Add);

        // The finger grips the object 0.125 off its centre on both axes and keeps that offset, so
        // a finger at 1 puts the centre at 0.875.
        w.Host.Press(new Vector2(0.125f, 0.125f));
        w.Host.Step();
        Assert.True(a.IsPickedUp);
        w.Host.MoveTo(new Vector2(1, 1));
        w.Host.Step();

        Assert.Equal(new Vector3(0.875f, 0.875f, 0), a.Owner.Position);
        // One value per frame: 0 for the press, then the old x minus the new one, 0 - 0.875, so a
        // move to the right is negative.
        Assert.Equal([0f, -0.875f], deltas);
    }

    // The view is 8.4375 × 15 units: half of it bounds a drag, or all of it with infiniteDrag.
    [Theory]
    [InlineData(false, true, 6f, 9f, 4.21875f, 7.5f)]
    [InlineData(true, true, 6f, 9f, 6f, 9f)]
    [InlineData(true, true, 9f, -16f, 8.4375f, -15f)]
    [InlineData(false, false, -6f, 3f, -4.21875f, 0f)]
    public void Drag_is_clamped_to_the_borders_around_the_origin(bool infinite, bool vertical, float fx, float fy, float ex, float ey)
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            a.infiniteDrag = infinite;
            a.allowVerticalMovement = vertical;
        });

        // Pressing the exact centre leaves no grip offset, so the result is the clamped finger
        // position: 6 becomes 8.4375 / 2 = 4.21875, for example. With vertical movement off, y
        // stays 0 although the finger goes to 3.
        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        w.Host.MoveTo(new Vector2(fx, fy));
        w.Host.Step();

        Assert.Equal(new Vector2(ex, ey), a.Owner.Position2D);
    }

    /// <summary>
    /// The finger goes far beyond the right, left, top and bottom edges in turn.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-20f, 3f)]
    [InlineData(0f, 40f)]
    [InlineData(2f, -40f)]
    public void The_whole_picture_stays_in_view_and_below_the_button_bar_wherever_it_is_dragged(float fx, float fy)
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            // Wider than it is high, so a mix-up of the horizontal and vertical extents would
            // show.
            a.Owner.GetComponent<SpriteVisual>()!.sprite = new Sprite { PixelWidth = 200, PixelHeight = 120 };
            var canvas = w.Scene.CreateObject("Canvas");
            canvas.AddComponent<UiRect>();
            canvas.AddComponent<Canvas>();
            var bar = w.Scene.CreateObject("Bar", canvas);
            var rect = bar.AddComponent<UiRect>();
            // Anchored along the top edge with its pivot there, the bar spans the full width and
            // hangs down by 90.
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = new Vector2(1, 1);
            rect.Pivot = new Vector2(0.5f, 1);
            rect.SizeDelta = new Vector2(0, 90);
            bar.AddComponent<PlayAreaInset>();
        });

        w.Host.Drag(Vector2.Zero, new Vector2(fx, fy), 6);
        // Ten more frames after the drag, so that a picture sliding out of bounds afterwards would
        // be caught too.
        w.Host.Step(10);

        var art = a.Owner.GetComponent<SpriteVisual>()!.Bounds;
        var camera = Camera.FindMain(w.Host.Runtime)!;
        var (centre, size) = camera.ViewRect;
        // The bar's lower edge, 90 below the top of the screen, converted to world units so it can
        // be compared with the picture.
        var barBottom = camera.ScreenToWorld(new Vector2(0, w.Host.Runtime.App.ScreenHeight - 90)).Y;
        const float eps = 1e-3f;
        // The picture's edges are compared, not the object's centre, with eps to absorb rounding.
        Assert.InRange(art.Left, centre.X - size.X / 2 - eps, float.MaxValue);
        Assert.InRange(art.Right, float.MinValue, centre.X + size.X / 2 + eps);
        Assert.InRange(art.Bottom, centre.Y - size.Y / 2 - eps, float.MaxValue);
        Assert.InRange(art.Top, float.MinValue, barBottom + eps);
        // It went as far as it could towards the finger.
        if (fx > 0 && fy == 0) Assert.Equal(centre.X + size.X / 2, art.Right, 3);
        // Reached by the upward drag to 40: the picture's top must touch the bar's lower edge, not
        // merely stay below it.
        if (fy > 10) Assert.Equal(barBottom, art.Top, 3);
    }

    [Fact]
    public void A_dropped_thing_that_falls_with_nothing_under_it_stops_at_the_bottom_of_the_view()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            a.Owner.GetComponent<SpriteVisual>()!.sprite = new Sprite { PixelWidth = 100, PixelHeight = 100 };
            // A dynamic body lets gravity take over after the drop, and the scene has no ground to
            // catch it.
            a.Owner.AddComponent<Body2D>().bodyType = BodyMode.Dynamic;
        });

        w.Host.Drag(Vector2.Zero, new Vector2(1, -2), 4);
        w.Host.StepSeconds(5);

        var (centre, size) = Camera.FindMain(w.Host.Runtime)!.ViewRect;
        var art = a.Owner.GetComponent<SpriteVisual>()!.Bounds;
        // The picture's lower edge may sit up to 0.01 below the view, and anything up to the
        // centre is accepted above. The x check that follows shows a straight fall from where it
        // was dropped.
        Assert.InRange(art.Bottom, centre.Y - size.Y / 2 - 0.01f, centre.Y);
        Assert.Equal(1f, a.Owner.Position2D.X, 3);
    }

    [Fact]
    public void Blocked_object_ignores_the_pointer_and_a_held_one_freezes_until_unblocked()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            a.canBlockInteractable = true;
        });
        var pickUps = 0;
        a.OnObjectPickedUp.AddListener(_ => pickUps++);

        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        // Blocked while held: neither the move nor the release gets through, so the object stays
        // picked up at the origin.
        a.SetInteractable(false);
        w.Host.MoveTo(new Vector2(1, 0));
        w.Host.Step();
        w.Host.Release();
        w.Host.Step();
        Assert.True(a.IsPickedUp);
        Assert.Equal(Vector2.Zero, a.Owner.Position2D);

        // Still held once unblocked, with no finger down: it stays put.
        a.SetInteractable(true);
        w.Host.Step(3);
        Assert.True(a.IsPickedUp);
        Assert.Equal(Vector2.Zero, a.Owner.Position2D);
        // Unblocking resumes the earlier hold and does not raise a second pick-up event.
        Assert.Equal(1, pickUps);

        a.SetInteractable(false);
        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        Assert.Equal(1, pickUps);
    }

    [Fact]
    public void Object_turns_smoothly_toward_the_angle_of_its_state_and_region()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            var region = w.Scene.CreateObject("Region");
            region.Position = new Vector3(2, 0, 0);
            region.LocalScale = new Vector3(2, 2, 1);
            var r = region.AddComponent<Region>();
            r.priority = 1;
            r.objectRotationOnHold = 90;
            r.objectRotationOnGround = 45;
            a = w.Pickup("A", new Vector2(-2, 0));
            a.regions = [r];
            a.rotationOnHold = 20;
            a.rotationOnGround = 10;
            a.getGroundRotationFromInit = false;
        });
        float Angle() => a.Owner.EulerAngles.Z;

        // The ground angle is 10, yet an untouched object keeps its 0 degrees; that angle shows up
        // at the end, after a drop.
        w.Host.StepSeconds(1);
        Assert.Equal(0f, Angle());

        w.Host.Press(new Vector2(-2, 0));
        w.Host.Step();
        // After one frame the angle lies strictly between 0 and the 20 it is heading for, so the
        // turn is gradual and not a jump.
        Assert.InRange(Angle(), 1f, 19f);
        w.Host.StepSeconds(2);
        Assert.Equal(20f, Angle(), 1);

        // Inside the region its own angles replace the object's: 90 instead of 20 while held, then
        // 45 instead of 10 once released.
        w.Host.MoveTo(new Vector2(2, 0));
        w.Host.StepSeconds(2);
        Assert.Equal(90f, Angle(), 1);
        w.Host.Release();
        w.Host.StepSeconds(2);
        Assert.Equal(45f, Angle(), 1);

        w.Drag(a, new Vector2(-2, 0));
        w.Host.StepSeconds(2);
        Assert.Equal(10f, Angle(), 1);
    }

    [Fact]
    public void Stay_position_follows_the_sorting_depth_and_zero_keeps_the_object_where_it_is()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w => a = w.Pickup("A", new Vector2(1, 1)));

        a.SetSortingOrder(100);
        // The sorting order also sets the depth: order 100 puts z at -1, and x and y stay.
        Assert.Equal(new Vector3(1, 1, -1), a.Owner.Position);
        Assert.Equal(100, a.Renderer!.sortingOrder);

        // The z of 5 is ignored, because depth keeps following the sorting order.
        a.SetRequiredStayPosition(new Vector3(2, 1, 5));
        w.Host.StepSeconds(1);
        Assert.Equal(new Vector3(2, 1, -1), a.Owner.Position);

        // A zero vector means no target here, so the object is not drawn to the world's origin.
        a.SetRequiredStayPosition(Vector3.Zero);
        w.Host.StepSeconds(1);
        Assert.Equal(new Vector3(2, 1, -1), a.Owner.Position);
    }

    [Fact]
    public void Glide_moves_at_automove_speed_and_lands_exactly()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            a.automoveSpeed = 6;
        });
        a.SetRequiredStayPosition(new Vector3(1, 0, 0));

        // 6 units per second at 60 frames per second is 0.1 per frame, so six frames give 0.6,
        // compared to four decimals because the steps add up rounding.
        w.Host.Step(6);
        Assert.Equal(0.6f, a.Owner.Position.X, 4);
        w.Host.Step(4);
        // Ten frames cover the whole unit. There is no tolerance, so the object must be set on the
        // target at the end and not left beside it.
        Assert.Equal(1f, a.Owner.Position.X);
    }

    [Fact]
    public void Open_pop_up_holds_back_pick_up_and_put_down()
    {
        PickupObject a = null!;
        Panel tips = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            var popups = w.Scene.CreateObject("PopUps").AddComponent<PopUpsManager>();
            tips = popups.Owner.AddComponent<Panel>();
            popups.tips = tips;
        });

        tips.SetActive(true);
        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        Assert.False(a.IsPickedUp);
        // Ends the ignored press, so the one after the pop-up closes counts as new.
        w.Host.Release();
        w.Host.Step();

        tips.SetActive(false);
        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        Assert.True(a.IsPickedUp);
        // A pop-up that opens mid-drag lets go of the object; the release under it reaches nothing.
        tips.SetActive(true);
        w.Host.Step();
        Assert.False(a.IsPickedUp);
        w.Host.Release();
        w.Host.Step();
        Assert.False(a.IsPickedUp);

        // The open level menu counts as a pop-up too.
        tips.SetActive(false);
        var menu = w.Scene.CreateObject("Menu").AddComponent<LevelMenuController>();
        PopUpsManager.Instance!.menu = menu;
        menu.SetActive(true);
        // Checked without a frame in between: the manager's answer follows the menu's state at
        // once.
        Assert.False(PopUpsManager.Instance.IsAllClose);
        menu.SetActive(false);
        Assert.True(PopUpsManager.Instance.IsAllClose);
    }
}
