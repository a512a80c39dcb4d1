/*
 * Covers the components that react when a PickupObject is picked up, put down or placed: drawing
 * order, scale, physics body, sound, colour, sprite and cursor. Each test builds a scene in
 * PlayWorld.Load, attaches the component under test and points it at the object, then drives the
 * pointer or calls the component directly. Press, Step and Release are used separately where the
 * held state must be inspected; Tap and Drag run the whole gesture. Time passes only through the
 * host's step calls, so delays and falls are checked at chosen moments.
 */
namespace PutAway.Game.Tests.Play;

public class ReactionTests
{
    [Fact]
    public void Objects_layer_lifts_the_picked_object_above_all_others_keeping_their_order()
    {
        var o = new PickupObject[4];
        using var w = PlayWorld.Load(w =>
        {
            for (var i = 0; i < 4; i++) o[i] = w.Pickup("ABCD"[i].ToString(), new Vector2(i - 1.5f, 0));
            w.Scene.CreateObject("Layer").AddComponent<ObjectsLayer>().pickupObjects = o;
        });
        int[] Orders() => o.Select(x => x.Renderer!.sortingOrder).ToArray();
        Assert.Equal([0, 1, 2, 3], Orders());

        w.Tap(o[1]);
        // The tapped object gets the object count plus one, 4 + 1 = 5. Those above its old order 1
        // close the gap, 2 to 1 and 3 to 2, while the one below stays at 0.
        Assert.Equal([0, 5, 1, 2], Orders());
        w.Tap(o[0]);
        // The same rule with old order 0: the others each drop by one, so the object lifted before
        // goes from 5 to 4 and stays above the two that were never touched.
        Assert.Equal([5, 4, 0, 1], Orders());
        // Depth follows the order too: order 5 puts the object at z = -0.05.
        Assert.Equal(-0.05f, o[0].Owner.Position.Z, 5);
    }

    [Fact]
    public void An_object_hidden_at_load_takes_its_order_and_keeps_it_when_shown()
    {
        PickupObject shown = null!, hidden = null!;
        using var w = PlayWorld.Load(w =>
        {
            shown = w.Pickup("Shown", new Vector2(-1, 0));
            hidden = w.Pickup("Hidden", new Vector2(1, 0));
            // Deactivated before the layer exists, so the layer has to number an object that has
            // not been active since the scene loaded.
            hidden.Owner.SetActive(false);
            w.Scene.CreateObject("Layer").AddComponent<ObjectsLayer>().pickupObjects = [shown, hidden];
        });
        Assert.Empty(w.Host.Log.Errors);

        hidden.Owner.SetActive(true);
        w.Host.Step();
        Assert.Equal(1, hidden.Renderer!.sortingOrder);
        w.Tap(hidden);
        // Two objects in the layer, so the lifted one gets 2 + 1 = 3.
        Assert.Equal(3, hidden.Renderer.sortingOrder);
        Assert.Empty(w.Host.Log.Errors);
    }

    // Fixed orders: 30 while held, 7 after any put-down, 9 after a correct one.
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 7)]
    public void Fixed_orders_win_and_a_held_one_never_moves_the_others(bool correct, int expected)
    {
        PickupObject hard = null!, other = null!;
        CorrectPosition p = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(2, -2));
            hard = w.Pickup("Hard", new Vector2(-1, 0), p);
            hard.hardSortIndex = 30;
            hard.hardDownSortIndex = 7;
            hard.hardCorrectPosSortIndex = 9;
            other = w.Pickup("Other", new Vector2(1, 0));
            var layer = w.Scene.CreateObject("Layer").AddComponent<ObjectsLayer>();
            layer.pickupObjects = [hard, other];
            layer.startSortingOrder = 3;
        });
        // The other object is second in the list yet gets the start order 3 itself, so the object
        // with fixed orders uses up no number.
        Assert.Equal(3, other.Renderer!.sortingOrder);

        w.Host.Press(hard.Owner.Position2D);
        w.Host.Step();
        Assert.Equal(30, hard.Renderer!.sortingOrder);
        Assert.Equal(3, other.Renderer.sortingOrder);
        // The alternative drop point is 4 units from the place, far outside the threshold of 0.5,
        // and therefore counts as a wrong drop.
        w.Host.MoveTo(correct ? p.Position : new Vector2(-2, -2));
        w.Host.Step();
        w.Host.Release();
        w.Host.Step();

        // A correct drop must end at 9 and not 7, so the order for correct places has to win over
        // the general put-down order.
        Assert.Equal(expected, hard.Renderer.sortingOrder);
    }

    [Fact]
    public void Additional_sprite_keeps_its_offset_from_the_object_order()
    {
        PickupObject a = null!;
        SpriteVisual shadow = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            var child = w.Scene.CreateObject("Shadow", a.Owner);
            shadow = child.AddComponent<SpriteVisual>();
            var extra = child.AddComponent<AdditionalSprite>();
            extra.pickupObject = a;
            extra.orderOffset = -1;
        });

        // The offset is added to whatever order the object receives: 12 + (-1) = 11.
        a.SetSortingOrder(12);

        Assert.Equal(11, shadow.sortingOrder);
    }

    [Fact]
    public void Held_object_grows_by_a_tenth_at_most_and_shrinks_back_on_put_down()
    {
        PickupObject a = null!;
        ResizeObject resize = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            a.Owner.LocalScale = new Vector3(2, 2, 1);
            resize = a.Owner.AddComponent<ResizeObject>();
            resize.pickupObject = a;
            resize.objectTransform = a.Owner;
        });

        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        // Picking up has already started the growth. This second call must not add to it: the
        // limit is 2 × 1.1 = 2.2, where growing twice would give 2.42.
        resize.ResizeUp(a);
        w.Host.StepSeconds(1);
        Assert.Equal(new Vector3(2.2f, 2.2f, 1.1f), a.Owner.LocalScale);

        w.Host.Release();
        w.Host.StepSeconds(1);
        // The comparison is exact, so the start scale has to be restored without rounding drift.
        Assert.Equal(new Vector3(2, 2, 1), a.Owner.LocalScale);
    }

    [Fact]
    public void Wrongly_dropped_object_falls_as_a_solid_body_and_is_static_while_held()
    {
        PickupObject a = null!;
        Body2D body = null!;
        BoxCollider2D box = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", new Vector2(0, 2));
            // The object has no correct positions, so any release is a wrong drop; with
            // moveOnGround off, the physics body takes over the fall.
            a.moveOnGround = false;
            body = a.Owner.AddComponent<Body2D>();
            body.bodyType = BodyMode.Static;
            box = a.GetComponent<BoxCollider2D>()!;
            var rb = a.Owner.AddComponent<RigidbodyObject>();
            rb.pickupObject = a;
            rb.objectRigidbody = body;
            rb.boxCollider = box;
            a.rigidbodyObject = rb;
        });

        w.Host.Press(new Vector2(0, 2));
        w.Host.Step();
        Assert.Equal(BodyMode.Static, body.bodyType);
        // While held, the box is a trigger and the body static; the release has to reverse both
        // before the object can fall as a solid.
        Assert.True(box.isTrigger);
        w.Host.Release();
        w.Host.StepSeconds(0.5f);

        Assert.Equal(BodyMode.Dynamic, body.bodyType);
        Assert.False(box.isTrigger);
        Assert.True(a.Owner.Position.Y < 1.5f);
    }

    [Fact]
    public void Body_that_falls_to_the_lower_bound_comes_back_at_the_opposite_height()
    {
        SceneObject o = null!;
        using var w = PlayWorld.Load(w =>
        {
            var a = w.Pickup("A", new Vector2(0, 0));
            a.moveOnGround = false;
            o = a.Owner;
            var wrap = o.AddComponent<RigidbodyOnInteract>();
            wrap.pickupObject = a;
            wrap.rb2D = o.AddComponent<Body2D>();
            wrap.minVerticalPosition = -4;
        });

        // Placed exactly on the bound, which shows that reaching -4 is enough and it need not be
        // passed.
        o.Position = new Vector3(1, -4, 0);
        w.Host.Step(2);

        Assert.Equal(1f, o.Position.X);
        // The object returns at +4 with its x unchanged. The range leaves room for the little it
        // falls again within the two steps.
        Assert.InRange(o.Position.Y, 3.9f, 4f);
    }

    [Fact]
    public void Interact_sound_stays_silent_without_take_sounds_and_a_wrong_drop_plays_put_then_incorrect()
    {
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            a.Owner.AddComponent<SoundSource>().loop = true;
            var sound = a.Owner.AddComponent<InteractSound>();
            sound.pickupObject = a;
            // Only put and incorrect sounds are given; the take sounds are left unset, so the
            // pick-up has nothing to play and must not fail.
            sound.putSounds = [AudioClip.Create("put", 5)];
            sound.placedIncorrectSounds = [AudioClip.Create("wrong", 5)];
        });
        var audio = w.Host.Runtime.Audio;

        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        Assert.Equal(0, audio.VoiceCount);
        w.Host.Release();
        w.Host.Step();

        // One release starts two voices side by side, the put sound and the incorrect sound, and
        // neither cuts the other off.
        Assert.Equal(2, audio.VoiceCount);
        // The source was set to loop in the scene; the component turns that off, so an interaction
        // sound is not repeated endlessly.
        Assert.False(a.GetComponent<SoundSource>()!.loop);
    }

    [Fact]
    public void Colour_and_sprite_follow_the_placement()
    {
        var up = new Sprite { Name = "up" };
        var wrong = new Sprite { Name = "wrong" };
        var right = new Sprite { Name = "right" };
        var special = new Sprite { Name = "special" };
        PickupObject a = null!;
        CorrectPosition p = null!, q = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(2, 0));
            q = w.Place("Q", new Vector2(-2, 0));
            a = w.Pickup("A", new Vector2(0, 2), p, q);
            var tint = a.Owner.AddComponent<ColorOnDone>();
            tint.pickupObject = a;
            tint.spriteRenderer = a.Renderer;
            var sprites = a.Owner.AddComponent<PickupObjectSpriteSwitch>();
            sprites.pickUp = up;
            sprites.incorrectPosSprite = wrong;
            sprites.correctPosSprite = right;
            // A sprite listed for one particular position takes precedence over the general
            // correct sprite. Only q has such an entry, so p shows the general one.
            sprites.customPositionSprites = [new() { correctPosition = q, sprite = special }];
        });

        w.Host.Press(a.Owner.Position2D);
        w.Host.Step();
        Assert.Same(up, a.Renderer!.sprite);
        w.Host.Release();
        w.Host.Step();
        Assert.Same(wrong, a.Renderer.sprite);
        // A wrong drop changes the sprite but leaves the colour alone; the green tint comes only
        // with a correct placement.
        Assert.Equal(Color.White, a.Renderer.color);

        w.Drag(a, p.Position);
        Assert.Same(right, a.Renderer.sprite);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), a.Renderer.color);
        w.Drag(a, q.Position);
        Assert.Same(special, a.Renderer.sprite);
    }

    [Fact]
    public void Cursor_shows_the_held_sprite_while_an_object_is_held()
    {
        var idle = new Sprite { Name = "idle" };
        var held = new Sprite { Name = "held" };
        PickupObject a = null!;
        using var w = PlayWorld.Load(w =>
        {
            a = w.Pickup("A", Vector2.Zero);
            var cursor = w.Scene.CreateObject("Cursor").AddComponent<MouseSpriteChanger>();
            cursor.objects = [a];
            cursor.sprite1 = idle;
            cursor.sprite2 = held;
        });
        var input = w.Host.Runtime.Input;
        // The idle sprite is in place right after loading, before any pointer event.
        Assert.Same(idle, input.CursorSprite);

        w.Host.Press(Vector2.Zero);
        w.Host.Step();
        Assert.Same(held, input.CursorSprite);
        w.Host.Release();
        w.Host.Step();
        Assert.Same(idle, input.CursorSprite);
    }

    [Fact]
    public void Delayed_pick_up_sound_starts_after_its_delay()
    {
        SoundSource source = null!;
        using var w = PlayWorld.Load(w =>
        {
            var a = w.Pickup("A", Vector2.Zero);
            source = a.Owner.AddComponent<SoundSource>();
            source.clip = AudioClip.Create("creak", 5);
            var delayed = a.Owner.AddComponent<DelaySoundOnPickUp>();
            delayed.pickupObject = a;
            delayed.audioSource = source;
            delayed.delay = 0.5f;
        });

        w.Host.Press(Vector2.Zero);
        // The button stays down throughout. The checks at 0.4 s and 0.6 s enclose the delay of 0.5
        // s.
        w.Host.StepSeconds(0.4f);
        Assert.False(source.IsPlaying);
        w.Host.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pick_up_animation_shows_the_sprite_of_its_state_unless_placed()
    {
        var frames = new[] { new Sprite { Name = "f0" }, new Sprite { Name = "f1" } };
        PickupObject a = null!;
        PickUpAnimation anim = null!;
        CorrectPosition p = null!;
        using var w = PlayWorld.Load(w =>
        {
            p = w.Place("P", new Vector2(2, 0));
            a = w.Pickup("A", Vector2.Zero, p);
            a.Owner.AddComponent<ClipPlayer>();
            anim = a.Owner.AddComponent<PickUpAnimation>();
            anim.sprites = frames;
            anim.dontAnimateIfCorrect = true;
            anim.refreshCollider = true;
        });

        anim.animationState = 1;
        anim.RefreshSprite();
        Assert.Same(frames[1], a.Renderer!.sprite);
        // The frame is stored in the object's own sprite field as well as shown by the renderer,
        // so the two stay in agreement.
        Assert.Same(frames[1], a.sprite);

        w.Drag(a, p.Position);
        anim.animationState = 0;
        anim.RefreshSprite();
        // With dontAnimateIfCorrect set, a refresh on a correctly placed object does nothing:
        // state 0 would select the first frame, but the second one remains.
        Assert.Same(frames[1], a.Renderer.sprite);
    }
}
