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
            mHolding3DObject.Destroy();
        mHolding3DObject = null;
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
        mHolding3DObject = Resources.Load<SceneObject>(path).Instantiate(_PlacementTransform);
        (mHolding3DObject.Transform.LocalScale, mHolding3DObject.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        m_Collider?.Enabled = true;
        return mHolding3DObject;
    }
}
