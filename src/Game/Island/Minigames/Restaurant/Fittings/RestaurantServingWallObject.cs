namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>A shelf of the kitchen hatch: the order spike, where orders are handed in, or a shelf that holds one cooked meal.</summary>
public sealed class RestaurantServingWallObject : GridSceneInteractionObject
{
    private const string ReceiverTemplate = "RestaurantGame/OrderReceiver", MealTemplate = "RestaurantGame/CookedFood0";

    public required Transform _PlacementTransform;

    private SceneObject? mHolding3DObject;
    private RestaurantHurryObject.HoldingObject? mHoldingObject;
    private bool mIsOrderReceiver;
    private Collider? m_Collider;

    /// <summary>The meal's plate and the order spike, made once and switched on and off, by template.</summary>
    private readonly Dictionary<string, SceneObject> mShelfObjects = [];

    public bool IsOrderReceiver => mIsOrderReceiver;

    public SceneObject? ShelfObject => mHolding3DObject;

    /// <summary>The meal on the shelf. Setting it shows the plate with its number, and lets the shelf be used only while it has one.</summary>
    public RestaurantHurryObject.HoldingObject? HoldingObject
    {
        get => mHoldingObject;
        set
        {
            mHoldingObject = value;
            CreateHoldingObject();
            m_Collider?.Enabled = value is not null;
        }
    }

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mIsOrderReceiver = GetBoolProperty("is_order_receiver", false);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (RestaurantFitting.RunningShift is not { } shift || (mHoldingObject is null && !mIsOrderReceiver))
        {
            RestaurantFitting.Idle(this);
            return;
        }

        shift.InteractWithServingWall(this);
        RestaurantFitting.Served();
    }

    public void CreateHoldingObject()
    {
        Cleanup3DObject();
        if (mIsOrderReceiver)
        {
            Place(ReceiverTemplate);
            return;
        }

        if (mHoldingObject is not { ObjectType: RestaurantHurryObject.HoldingObject.eObjectType.Meal } meal)
            return;

        var number = Place(MealTemplate).GetComponentInChildren<RestaurantNumberedItem>();
        if (meal.Data == RestaurantHurryObject.HoldingObject.NoGroup)
            number?.HideNumber();
        else
            number?.ShowNumber(meal.Data);
    }

    public void Cleanup3DObject()
    {
        if (mHolding3DObject.Exists)
            mHolding3DObject.SetActive(false);
        mHolding3DObject = null;
    }

    /// <summary>Shows the meal's plate while the screen is covered, as a table shows its dishes, until <see cref="PutAwayMeal"/>.</summary>
    public void PrepareMeal()
    {
        if (!mIsOrderReceiver)
            Kept(MealTemplate).SetActive(true);
    }

    public void PutAwayMeal()
    {
        if (!mIsOrderReceiver && Kept(MealTemplate) is var plate && plate != mHolding3DObject)
            plate.SetActive(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        m_Collider = GetComponent<Collider>();
        m_Collider?.Enabled = false;
        CreateHoldingObject();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Cleanup3DObject();
    }

    private SceneObject Place(string path)
    {
        mHolding3DObject = Kept(path);
        mHolding3DObject.SetActive(true);
        m_Collider?.Enabled = true;
        return mHolding3DObject;
    }

    private SceneObject Kept(string path)
    {
        if (mShelfObjects.TryGetValue(path, out var kept) && kept.Exists)
            return kept;

        var made = Resources.Load<SceneObject>(path).Instantiate(_PlacementTransform);
        (made.Transform.LocalScale, made.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        made.SetActive(false);
        return mShelfObjects[path] = made;
    }
}
