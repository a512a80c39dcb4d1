namespace PutAway.Game;

/// <summary>
/// An object the player picks up, drags and puts down. On put-down it takes the nearest free
/// <see cref="CorrectPosition"/> in reach or stays where it was dropped; every step raises its signals.
/// </summary>
public sealed partial class PickupObject : Component, IUpdatable, IPointerDownHandler, IPointerUpHandler
{
    public Region[] regions = [];
    public List<CorrectPosition> correctPositions = new();
    public bool infiniteDrag;
    public RigidbodyObject? rigidbodyObject;
    public Sprite? sprite;
    public float rotationSpeed = 10f;
    public float automoveSpeed = 10f;
    public bool allowPlaceOnPlacedPosition = true;
    public bool allowVerticalMovement = true;
    public bool moveOnGround = true;
    public int priority;
    public float rotationOnHold;
    public float rotationOnGround;
    public bool getGroundRotationFromInit = true;
    public bool isPlacedCorrect;
    public int sortIndex;
    public bool releaseIfWrong;
    public bool destroyRigidbody = true;
    public float xSize;
    public float sizeOffset;
    public AnimationController? animator;
    public int hardSortIndex;
    public int hardDownSortIndex;
    public int hardCorrectPosSortIndex;
    public bool setPositionParent;
    public bool fixedCollider;
    public int positionInMassive;
    public bool canBlockInteractable;
    public bool blockInteractable;
    public bool TutorialItem;
    public StackObjects? Stacks;
    public bool createInStackOrder;
    public bool instanseInStack;

    private Collider2D? _collider;
    private Body2D? _rigidbody;
    private SceneObject _objectTransform = null!;
    private SpriteVisual? _renderer;
    private Region? _currentRegion;
    private Vector2 _mouseAndObjectOffset;
    private Vector3 _requiredStayPosition;
    private float _rotationOnCorrectPlaced;
    private bool _wasTouched;
    private float _zPosition;

    public Signal<PickupObject> OnObjectPickedUp { get; } = new();
    public Signal<PickupObject> OnObjectPickDown { get; } = new();
    public Signal<PickupObject> OnObjectRealisedInCorrectPlace { get; } = new();
    public Signal<PickupObject> OnObjectRealisedInWrongPlace { get; } = new();
    public Signal<PickupObject> OnObjectDrop { get; } = new();

    /// <summary>Touched while locked (something lies on it), so the hand can show that it will not come up.</summary>
    public Signal<PickupObject> OnObjectTouchedWhileLocked { get; } = new();
    public Signal OnSortingOrderChange { get; } = new();

    /// <summary>After a correct placement of an object that was not already placed.</summary>
    public Signal OnPlayCorrectSound { get; } = new();

    /// <summary>Every drag step, with the current x minus the finger's new (unclamped) x.</summary>
    public Signal<float> OnObjectMove { get; } = new();

    public bool IsPlacedCorrect => isPlacedCorrect;
    public bool IsPickedUp { get; private set; }
    public CorrectPosition? CurrentCorrectPosition { get; private set; }
    public List<CorrectPosition> CorrectPositions => correctPositions;
    public bool ReleaseIfWrong => releaseIfWrong;
    public int SortIndex => sortIndex;
    public float XSize => xSize;
    public float SizeOffset => sizeOffset;
    public int HardSortIndex => hardSortIndex;
    public int HardDownSortIndex => hardDownSortIndex;
    public int HardCorrectPosSortIndex => hardCorrectPosSortIndex;
    public SpriteVisual? Renderer => _renderer.Exists() ? _renderer : _renderer = GetComponent<SpriteVisual>();

    private bool IsBlocked => canBlockInteractable && blockInteractable;

    // Without a pop-up manager (a level played on its own) nothing can be open.
    private bool IsInputBlocked => IsBlocked || PopUpsManager.Instance is { IsAllClose: false };

    protected override void OnCreated()
    {
        _rigidbody = GetComponent<Body2D>();
        _collider = GetComponent<Collider2D>();
        _objectTransform = Owner;
        if (getGroundRotationFromInit) rotationOnGround = _objectTransform.EulerAngles.Z;
        _requiredStayPosition = _objectTransform.Position;
        _renderer = GetComponent<SpriteVisual>();
    }

    protected override void OnFirstEnabled()
    {
        _currentRegion = FindRegion(_objectTransform.Position2D, regions);
    }

    void IPointerDownHandler.OnPointerDown(in PointerEvent e) => PointerDown();

    void IPointerUpHandler.OnPointerUp(in PointerEvent e) => PointerUp();

    public void Update()
    {
        if (IsPickedUp)
        {
            if (PopUpsManager.Instance is { IsAllClose: false })
            {
                LetGo();
                return;
            }
            if (!IsBlocked) DragStep();
            else return;
        }
        else
        {
            if (moveOnGround) GlideStep();
            KeepDroppedInside();
        }
        RotationStep();
    }
}
