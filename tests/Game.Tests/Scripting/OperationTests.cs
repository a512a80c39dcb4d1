/*
 * Runs scene operations through a real rule and checks their effect on the scene. Most are entries
 * in the Cases table: Each_operation_does_its_one_thing_when_its_rule_holds builds the entry's
 * objects during the load, plays its optional preparation, clicks the rule's button, lets time
 * pass and then calls the entry's check. Build and check share no variables; they meet through
 * object names, which Get and Obj look up in the scene. A separate test covers delayed runs that
 * overlap or lose their object while they wait.
 */
using PutAway.Game.Tests.Play;

namespace PutAway.Game.Tests.Scripting;

public class OperationTests
{
    /// <summary>
    /// A case builds its objects and operation in the scene, may play something first, and checks the scene
    /// after a click on the rule's button (and <c>Seconds</c> more of play, after <c>AfterClick</c>).
    /// </summary>
    private sealed record Case(Func<PlayWorld, Operation> Build, Action<PlayWorld> Check, Action<PlayWorld>? Play = null, float Seconds = 0.1f, int Clicks = 1,
        Action<PlayWorld>? AfterClick = null);

    /// <summary>
    /// Looks the object up by path when called, so a check sees the scene as play left it. A
    /// missing object or component fails the test through a null reference.
    /// </summary>
    private static T Get<T>(PlayWorld w, string path) where T : class => w.Scene.Find(path)!.GetComponent<T>()!;
    /// <summary>
    /// Several checks depend on this finding objects that the operation has just hidden.
    /// </summary>
    private static SceneObject Obj(PlayWorld w, string path) => w.Scene.Find(path)!;

    /// <summary>
    /// Makes a small box in a corner away from the rule's button at (0, -5). With gravity off, its
    /// velocity comes from the operation under test and not from falling.
    /// </summary>
    private static Body2D Body(PlayWorld w, string name, BodyMode mode = BodyMode.Dynamic)
    {
        var o = w.Scene.CreateObject(name);
        o.Position = new Vector3(-4, -4, 0);
        o.AddComponent<BoxCollider2D>().size = new Vector2(0.5f, 0.5f);
        var b = o.AddComponent<Body2D>();
        b.bodyType = mode;
        b.gravityScale = 0;
        return b;
    }

    /// <summary>
    /// Distinct instances let the checks compare by reference, so a sprite that merely equals the
    /// wanted one in content would not pass.
    /// </summary>
    private static readonly Sprite Up = new() { Name = "up" }, Down = new() { Name = "down" }, Side = new() { Name = "side" };

    /// <summary>
    /// The key is both the test name and the lookup key. Entries are set through the indexer, so a
    /// repeated key would silently replace the earlier case instead of failing. An entry that gives
    /// no Seconds is checked 0.1 seconds after the click, so its effect has to show by then; the
    /// two-second sound clip, for example, is still playing at that moment.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["AddForce pushes each body along x and y"] = new(
            w => w.Op<AddForceOperation>("Op", o => { o.rigidbodies = [Body(w, "Box")]; o.force = new Vector3(40, 0, 99); }),
            w => Assert.True(Get<Body2D>(w, "Box").Velocity.X > 0.5f && MathF.Abs(Get<Body2D>(w, "Box").Velocity.Y) < 1e-3f),
            Seconds: 0.2f),
        ["AddRemoveCorrectPosToItem adds a place once however often it runs"] = new(
            w => w.Op<AddRemoveCorrectPosToItemOperation>("Op", o =>
            {
                o.correctPosition = w.Place("Slot", new Vector2(3, 3));
                // The cup starts without places, and the case clicks twice, so an operation that
                // added blindly would leave two entries instead of one.
                o.pickupObject = w.Pickup("Cup", new Vector2(-3, 3));
            }),
            w => Assert.Equal([Get<CorrectPosition>(w, "Slot")], Get<PickupObject>(w, "Cup").correctPositions),
            Clicks: 2),
        ["AddRemoveCorrectPosToItem removes a place"] = new(
            w => w.Op<AddRemoveCorrectPosToItemOperation>("Op", o =>
            {
                o.correctPosition = w.Place("Slot", new Vector2(3, 3));
                // The cup starts with the slot in its list, so an empty list afterwards proves the
                // removal.
                o.pickupObject = w.Pickup("Cup", new Vector2(-3, 3), o.correctPosition);
                o.operation = AddRemoveSwitch.Remove;
            }),
            w => Assert.Empty(Get<PickupObject>(w, "Cup").correctPositions)),
        ["ChangeHardSortIndex sets the index on each object"] = new(
            w => w.Op<ChangeHardSortIndexOperation>("Op", o => { o.pickupObjects = [w.Pickup("Cup", new Vector2(-3, 3))]; o.index = 7; }),
            w => Assert.Equal(7, Get<PickupObject>(w, "Cup").HardSortIndex)),
        ["Move ends where the target was when it started"] = new(
            w => w.Op<MoveOperation>("Op", o =>
            {
                o.moveObject = w.Scene.CreateObject("Boat");
                o.moveObject.Position = new Vector3(-3, 3, 0);
                o.target = w.Scene.CreateObject("Pier");
                // The pier is moved to (3, -3) right after the click. The boat must still arrive
                // at (3, 3), which shows that the destination is read once at the start and not
                // followed.
                o.target.Position = new Vector3(3, 3, 0);
                o.speed = 6;
            }),
            w => Assert.Equal(new Vector3(3, 3, 0), Obj(w, "Boat").Position),
            Seconds: 1.2f, AfterClick: w => Obj(w, "Pier").Position = new Vector3(3, -3, 0)),
        ["RandomMoveAndRotatePickupObject throws each object, turns it further and lets it rest there"] = new(
            w => w.Op<RandomMoveAndRotatePickupObjectOperation>("Op", o =>
            {
                var slot = w.Place("Slot", new Vector2(3, 3));
                // Lying in the slot turns the cup to 45 degrees, which gives the later turn a
                // starting angle other than zero.
                slot.rotationOnCorrectPosition = 45;
                var cup = w.Pickup("Cup", new Vector2(-3, 3), slot);
                cup.canBlockInteractable = true;
                o.pickupObjects = [cup];
                // Equal minimum and maximum take the chance out of the throw: from the slot at (3,
                // 3) a move of (1, -1) ends at (4, 2).
                o.minMove = o.maxMove = new Vector3(1, -1, 0);
                // The turn is added to the angle the cup already has: 45 + 90 = 135 degrees, where
                // a turn set outright would give 90.
                o.minRotation = o.maxRotation = 90;
                o.animationTime = 0.3f;
                // Delay and animation add up to 0.5 seconds, well inside the one second this case
                // waits before its check.
                o.animationDelay = 0.2f;
                var other = w.Button("Other", new Vector2(3, -3));
                // Starts as done so that the check can see the reset turn it to not done.
                other.doneOnActive = true;
                w.Controller("OtherRule", [[other]]);
                o.resetConditions = [other];
            }),
            w =>
            {
                var cup = Get<PickupObject>(w, "Cup");
                Assert.False(cup.IsPlacedCorrect);
                Assert.Equal(135f, Obj(w, "Cup").EulerAngles.Z, 0.5f);
                Assert.Equal(new Vector2(4, 2), Obj(w, "Cup").Position2D);
                Assert.False(Get<OnClickCondition>(w, "Other").IsDone);
                // The cup is lockable, so a final drag proves that it can be moved again after the
                // throw and stays where it is put.
                w.Drag(cup, new Vector2(0, 2));
                Assert.Equal(new Vector2(0, 2), Obj(w, "Cup").Position2D);
            },
            Play: w =>
            {
                // The cup has to lie correctly before the throw; otherwise the check that it no
                // longer does would pass without the operation.
                w.Drag(Get<PickupObject>(w, "Cup"), new Vector2(3, 3));
                // Gives the cup time to settle in the slot and reach its 45 degrees before the
                // button is clicked.
                w.Host.StepSeconds(1f);
            },
            Seconds: 1f),
        ["PlaySound plays the sound source on its own object"] = new(
            w => w.Op<PlaySoundOperation>("Op", o => o.Owner.AddComponent<SoundSource>().clip = AudioClip.Create("ding", 2f)),
            w => Assert.True(Get<SoundSource>(w, "Op").IsPlaying)),
        ["SetCollidersActive switches colliders off"] = new(
            w => w.Op<SetCollidersActiveOperation>("Op", o => { o.colliders = [Body(w, "Box").GetComponent<Collider2D>()!]; o.operation = SetActiveSwitch.SetDisable; }),
            w => Assert.False(Get<Collider2D>(w, "Box").Enabled)),
        ["SetColor tints each renderer"] = new(
            w => w.Op<SetColorOperation>("Op", o => { o.renderers = [w.Pickup("Cup", new Vector2(-3, 3)).Renderer!]; o.color = Color.Gold; }),
            w => Assert.Equal(Color.Gold, Get<SpriteVisual>(w, "Cup").color)),
        ["SetCorrectPositionActive hides a place"] = new(
            w => w.Op<SetCorrectPositionActiveOperation>("Op", o => { o.correctPositions = [w.Place("Slot", new Vector2(3, 3))]; o.operation = SetActiveSwitch.SetDisable; }),
            w => Assert.False(Obj(w, "Slot").ActiveSelf)),
        ["SetObjectActive hides the target"] = new(
            w => w.Op<SetObjectActiveOperation>("Op", o => { o.target = w.Scene.CreateObject("Lamp"); o.operation = SetActiveSwitch.SetDisable; }),
            w => Assert.False(Obj(w, "Lamp").ActiveSelf)),
        ["SetObjectsActive shows every target"] = new(
            w => w.Op<SetObjectsActiveOperation>("Op", o =>
            {
                o.targets = [w.Scene.CreateObject("Light1"), w.Scene.CreateObject("Light2")];
                // Both start hidden, because objects that were already active would pass the check
                // without the operation.
                foreach (var t in o.targets) t.SetActive(false);
            }),
            w => Assert.True(Obj(w, "Light1").ActiveSelf && Obj(w, "Light2").ActiveSelf)),
        ["SetItemInteractable off keeps a lockable object where it is when dragged"] = new(
            w => w.Op<SetItemInteractableOperation>("Op", o =>
            {
                var cup = w.Pickup("Cup", new Vector2(-3, 3));
                // Marks the cup as one that can be locked, which is the kind of object this case
                // is about.
                cup.canBlockInteractable = true;
                o.pickupObjects = [cup];
                o.operation = SetActiveSwitch.SetDisable;
            }),
            w =>
            {
                w.Host.Drag(new Vector2(-3, 3), new Vector2(-1, 1), 6);
                // Thirty more frames give a cup that had moved after all time to show it.
                w.Host.Step(30);
                Assert.Equal(new Vector2(-3, 3), Obj(w, "Cup").Position2D);
            }),
        ["SetItemMoveOnGroundActive off stops the glide"] = new(
            w => w.Op<SetItemMoveOnGroundActiveOperation>("Op", o => { o.pickupObjects = [w.Pickup("Cup", new Vector2(-3, 3))]; o.operation = SetActiveSwitch.SetDisable; }),
            w => Assert.False(Get<PickupObject>(w, "Cup").moveOnGround)),
        ["SetItemsLayer moves objects to the layer"] = new(
            w => w.Op<SetItemsLayerOperation>("Op", o => { o.pickupObjects = [w.Pickup("Cup", new Vector2(-3, 3))]; o.layer = 5; }),
            w => Assert.Equal(5, Obj(w, "Cup").Layer)),
        ["SetItemsRelease turns release-if-wrong on"] = new(
            w => w.Op<SetItemsReleaseOperation>("Op", o => o.pickupObjects = [w.Pickup("Cup", new Vector2(-3, 3))]),
            w => Assert.True(Get<PickupObject>(w, "Cup").ReleaseIfWrong)),
        ["SetItemsRotationSpeed sets the speed"] = new(
            w => w.Op<SetItemsRotationSpeedOperation>("Op", o => { o.pickupObjects = [w.Pickup("Cup", new Vector2(-3, 3))]; o.speed = 3; }),
            w => Assert.Equal(3f, Get<PickupObject>(w, "Cup").rotationSpeed)),
        ["SetObjectParent keeps the world position"] = new(
            w => w.Op<SetObjectParentOperation>("Op", o =>
            {
                o.parent = w.Scene.CreateObject("Tray");
                o.parent.Position = new Vector3(1, 1, 0);
                o.target = w.Scene.CreateObject("Spoon");
                // The tray stands at (1, 1), so keeping the local position instead would carry the
                // spoon to (-1, 4). The unchanged (-2, 3) shows that the world position is what is
                // kept.
                o.target.Position = new Vector3(-2, 3, 0);
            }),
            w =>
            {
                // Finding the spoon under the tray's path already proves the new parent; the
                // assertion confirms that it is the same object.
                Assert.Same(Obj(w, "Tray"), Obj(w, "Tray/Spoon").Parent);
                Assert.Equal(new Vector3(-2, 3, 0), Obj(w, "Tray/Spoon").Position);
            }),
        ["SetRendererSprite changes the picture"] = new(
            w => w.Op<SetRendererSpriteOperation>("Op", o => { o.renderer = w.Pickup("Cup", new Vector2(-3, 3)).Renderer; o.sprite = Up; }),
            w => Assert.Same(Up, Get<SpriteVisual>(w, "Cup").sprite)),
        ["SetVisualSprite changes the picture"] = new(
            w => w.Op<SetVisualSpriteOperation>("Op", o => { o.spriteRenderer = w.Pickup("Cup", new Vector2(-3, 3)).Renderer; o.sprite = Down; }),
            w => Assert.Same(Down, Get<SpriteVisual>(w, "Cup").sprite)),
        ["SetRigidbodyGravityActive off holds the body still"] = new(
            w => w.Op<SetRigidbodyGravityActiveOperation>("Op", o =>
            {
                var cup = w.Pickup("Cup", new Vector2(-3, 3));
                // Gravity is on and the case plays 20 frames before the click, so the body can
                // gather speed that the operation has to clear as well as switching the mode.
                cup.Owner.AddComponent<Body2D>().gravityScale = 1;
                o.pickupObjects = [cup];
                o.operation = SetActiveSwitch.SetDisable;
            }),
            w =>
            {
                Assert.Equal(BodyMode.Kinematic, Get<Body2D>(w, "Cup").bodyType);
                Assert.Equal(Vector2.Zero, Get<Body2D>(w, "Cup").Velocity);
            },
            Play: w => w.Host.Step(20)),
        ["SetRigidbodyMode sets the mode"] = new(
            w => w.Op<SetRigidbodyModeOperation>("Op", o => { o.rigidbodies = [Body(w, "Box")]; o.type = BodyMode.Static; }),
            w => Assert.Equal(BodyMode.Static, Get<Body2D>(w, "Box").bodyType)),
        ["SetScale grows the object to its enlarged scale"] = new(
            w => w.Op<SetScaleOperation>("Op", o =>
            {
                var s = w.Scene.CreateObject("Balloon").AddComponent<ScaleAnimation>();
                // The balloon starts at scale 1, so the enlarged scale is 2 on each axis, and at
                // this speed it must be reached exactly within half a second.
                s.scaleMultiply = 2;
                s.scaleSpeed = 10;
                o.objects = [s];
            }),
            w => Assert.Equal(new Vector3(2), Obj(w, "Balloon").LocalScale),
            Seconds: 0.5f),
        ["SetSprite gives the pickup object its sprite"] = new(
            w => w.Op<SetSpriteOperation>("Op", o => { o.pickupObject = w.Pickup("Cup", new Vector2(-3, 3)); o.sprite = Side; }),
            w => Assert.Same(Side, Get<SpriteVisual>(w, "Cup").sprite)),
        ["SpriteSwitch from the last state shows the first sprite"] = new(
            w => w.Op<SpriteSwitchOperation>("Op", o => { o.pickupObject = w.Pickup("Cup", new Vector2(-3, 3)); o.sprites = [Up, Down, Side]; o.startState = 2; }),
            w =>
            {
                // Three sprites have the states 0 to 2, so the step after state 2 wraps round to 0
                // and shows Up.
                Assert.Equal(0, Get<SpriteSwitchOperation>(w, "Op").CurrentState);
                Assert.Same(Up, Get<SpriteVisual>(w, "Cup").sprite);
            }),
        ["UnClick sets a click condition back to not done"] = new(
            w => w.Op<UnClickOperation>("Op", o =>
            {
                o.onClickCondition = w.Button("Other", new Vector2(3, -3));
                // A button that starts as not done would pass the check even if the operation did
                // nothing.
                o.onClickCondition.doneOnActive = true;
                w.Controller("OtherRule", [[o.onClickCondition]]);
            }),
            w => Assert.False(Get<OnClickCondition>(w, "Other").IsDone)),
        ["SetActivePlacedCorectPickUpObjects hides only the objects lying correctly"] = new(
            w => w.Op<SetActivePlacedCorectPickUpObjectsOperation>("Op", o =>
            {
                var slot = w.Place("Slot", new Vector2(3, 3));
                // Both objects accept the same slot, but just one is dragged there before the
                // click. What separates them is where they lie, not what they are allowed to do.
                o.pickupObjects = [w.Pickup("Placed", new Vector2(-3, 3), slot), w.Pickup("Loose", new Vector2(-3, 1), slot)];
                o.operation = SetActiveSwitch.SetDisable;
            }),
            w =>
            {
                Assert.False(Obj(w, "Placed").ActiveSelf);
                Assert.True(Obj(w, "Loose").ActiveSelf);
            },
            Play: w => w.Drag(Get<PickupObject>(w, "Placed"), new Vector2(3, 3))),
        ["SetTrigger fires the animation trigger"] = new(
            w => w.Op<SetTriggerOperation>("Op", o =>
            {
                var asset = new AnimationControllerAsset { DefaultState = "Closed" };
                asset.Parameters.Add(new ControllerParameter("Close", ControllerParameterKind.Trigger));
                asset.States.Add(new ControllerState("Open", null));
                asset.States.Add(new ControllerState("Closed", null));
                // The null source lets the transition leave whichever state is current, here the
                // default Closed. The trigger is named "Close" but leads to Open, so the check
                // cannot pass on the default state.
                asset.Transitions.Add(new ControllerTransition(null, "Open", [new ControllerCondition("Close")]));
                o.animator = w.Scene.CreateObject("Lid").AddComponent<AnimationController>();
                o.animator.controller = asset;
                o.trigger = "Close";
            }),
            w => Assert.True(Get<AnimationController>(w, "Lid").IsInState("Open"))),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Each_operation_does_its_one_thing_when_its_rule_holds(string name)
    {
        var c = Cases[name];
        OnClickCondition button = null!;
        using var w = PlayWorld.Load(w =>
        {
            // Placed low in the scene, away from the objects the cases build, so the click reaches
            // the button and not a pickup object.
            button = w.Button("Button", new Vector2(0, -5));
            // The case is built inside the load callback, so its objects and operation exist
            // before play starts and the rule can list the operation.
            w.Controller("Rule", [[button]], [c.Build(w)]);
        });
        c.Play?.Invoke(w);
        for (var i = 0; i < c.Clicks; i++) w.Click(button);
        // Runs after the click but before more time passes, so a case can disturb an operation
        // that is already under way.
        c.AfterClick?.Invoke(w);
        w.Host.StepSeconds(c.Seconds);

        c.Check(w);
        // An operation that throws is logged rather than passed on to the test, so an empty error
        // log is needed besides the check.
        Assert.Empty(w.Host.Log.Errors);
    }

    [Fact]
    public void Runs_within_a_delay_each_act_and_a_pending_one_is_dropped_when_its_object_goes_inactive()
    {
        var log = new List<(string Name, int Frame)>();
        OnClickCondition button = null!;
        Journal late = null!;
        using var w = PlayWorld.Load(w =>
        {
            button = w.Button("Button", Vector2.Zero);
            late = w.Journal("late", log, delay: 1f);
            w.Controller("Rule", [[button]], [late]);
        });

        w.Click(button);
        w.Host.StepSeconds(0.3f);
        w.Click(button);
        w.Host.StepSeconds(1f);
        Assert.Equal(2, log.Count);
        // The runs are 0.3 seconds apart, which is 18 frames, plus a few frames for the click. The
        // second click therefore neither restarts nor joins the first delay.
        Assert.InRange(log[1].Frame - log[0].Frame, 19, 22);

        w.Click(button);
        // Going inactive drops the waiting run. Switching the object on again 0.1 seconds later
        // does not revive it, although the 1.5 seconds that follow exceed the delay.
        late.Owner.SetActive(false);
        w.Host.StepSeconds(0.1f);
        late.Owner.SetActive(true);
        w.Host.StepSeconds(1.5f);
        Assert.Equal(2, log.Count);

        // Here the object is inactive before the click, so the run does not begin at all, and
        // activating the object afterwards does not make up for it.
        late.Owner.SetActive(false);
        w.Click(button);
        late.Owner.SetActive(true);
        w.Host.StepSeconds(1.5f);
        Assert.Equal(2, log.Count);
        Assert.Empty(w.Host.Log.Errors);
    }
}
