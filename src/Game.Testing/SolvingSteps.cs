namespace PutAway.Game.Testing;

/// <summary>
/// The solving steps the level solver knows, keyed by component type. A level is covered as soon as every
/// component in it that <see cref="NeedsSolving"/> has a step; a new mechanic adds its step to
/// <see cref="CreateDefault"/>.
/// </summary>
public sealed class SolvingSteps
{
    private readonly Dictionary<Type, ISolvingStep> _steps = new();

    /// <summary>True for the keyboard steps: every move is made with the keys, never the pointer.</summary>
    public bool UsesKeys { get; private set; }

    /// <summary>A step for every mechanic of the game.</summary>
    public static SolvingSteps CreateDefault() => new SolvingSteps()
        .Add(new PickupObjectStep())
        .Add(new WinOnCorrectPositionStep())
        .Add(new DirtyCoinStep())
        .Add(new RagStep())
        .Add(new WinOnCorrectCoinsDirtyStep())
        .Add(new DisapearObjectStep())
        .Add(new DisapearObjectsControllerStep())
        .Add(new SpongeStep())
        .Add(new DisapearObjectsConditionStep())
        .Add(new LampStep())
        .Add(new WinOnAllLampsEnableStep())
        .Add(new LampConditionStep())
        .Add(new CollidersForDotStep())
        .Add(new SceneryStep<Dot>())
        .Add(new SceneryStep<ColliderForDotsDisabler>())
        .Add(new SceneryStep<DotContactLayerChanger>())
        .Add(new SceneryStep<Cable>())
        .Add(new SceneryStep<Target>())
        .Add(new SceneryStep<IKLine>())
        .Add(new WinOnCorrectSortStep())
        .Add(new WinOnCorrectSortStackStep())
        .Add(new WinOnCorrectSortByItemsStep())
        .Add(new WinOnCorrectSortInTriggerStep())
        .Add(new WinOnGroupSortStep())
        .Add(new WinOnObjectAndPositionObjectsSortStep())
        .Add(new WinOnCorrectStackOrderStep())
        .Add(new WinOnCorrectItemsInPositionCollectionStep())
        .Add(new WinOnCustomCorrectItemInPositionStep())
        .Add(new WinOnCustomCorrectItemInPositionCollectionStep())
        .Add(new WinOnIncorrectpositionStep())
        .Add(new WinOnConditionWorkStep())
        .Add(new OnClickConditionStep())
        .Add(new IsPlacedCorrectConditionStep())
        .Add(new CompareItemInPositionConditionStep())
        .Add(new RotateItemStep())
        .Add(new SwipeRotateItemStep())
        .Add(new RoundRotateItemStep())
        .Add(new SwipeRotateImageItemStep())
        .Add(new PictureSwipeStep())
        .Add(new PialsStep())
        .Add(new PictureSwipeConditionStep())
        .Add(new PanoramaStopConditionStep())
        .Add(new WinOnCorrectRotationStep())
        .Add(new WinOnCorrectRotationMagneticStep())
        .Add(new WinOnRoundCorrectRotationStep())
        .Add(new WinOnCorrectRotationRadioStep())
        .Add(new TagsLevelConditionStep())
        .Add(new TagButtonStep())
        .Add(new PickerStep())
        .Add(new SprieSwitchOnCorrectFrameStep())
        .Add(new BallsAnimationStep())
        .Add(new ComparePositionCollectionCountConditionStep());

    /// <summary>
    /// The same, with objects carried, frames, dials and cubes turned, panoramas scrolled, coins tapped and wiped,
    /// tiles slid, timed lights tapped, the claw steered and the end ball pulled by the keys instead of the pointer.
    /// </summary>
    public static SolvingSteps CreateKeyboard()
    {
        var steps = CreateDefault();
        steps.UsesKeys = true;
        steps._steps[typeof(PickupObject)] = new KeyboardPickupObjectStep();
        return steps;
    }

    /// <summary>Adds a step; one step per component type.</summary>
    public SolvingSteps Add(ISolvingStep step)
    {
        if (!typeof(Component).IsAssignableFrom(step.ComponentType))
            throw new ArgumentException($"{step.GetType().Name} solves {step.ComponentType.Name}, which is not a component.", nameof(step));
        if (!_steps.TryAdd(step.ComponentType, step))
            throw new ArgumentException($"{step.ComponentType.Name} already has a solving step: {_steps[step.ComponentType].GetType().Name}.", nameof(step));
        return this;
    }

    /// <summary>The step for a component type: its own, else the nearest base type's; null when there is none.</summary>
    public ISolvingStep? For(Type componentType)
    {
        for (var t = componentType; t != null && t != typeof(Component); t = t.BaseType)
            if (_steps.TryGetValue(t, out var step)) return step;
        return null;
    }

    /// <summary>
    /// Components a level cannot be won without: its win conditions and whatever takes the player's pointer.
    /// </summary>
    public static bool NeedsSolving(Type componentType) =>
        typeof(WinCondition).IsAssignableFrom(componentType)
        || typeof(IPointerDownHandler).IsAssignableFrom(componentType)
        || typeof(IPointerDragHandler).IsAssignableFrom(componentType)
        || typeof(IPointerUpHandler).IsAssignableFrom(componentType);

    /// <summary>The components of a scene that need solving and have no step, in scene order.</summary>
    public IEnumerable<Component> Uncovered(Scene scene) =>
        scene.RootObjects
            .SelectMany(r => r.GetComponentsInChildren<Component>())
            .Where(c => NeedsSolving(c.GetType()) && For(c.GetType()) == null);
}
