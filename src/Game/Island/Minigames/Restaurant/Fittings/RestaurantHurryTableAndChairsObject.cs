namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>
/// A table and its chairs. It shows what lies on it through a shift: the order note with the group's number, the food, the empty
/// plates; and flies over plates that are left after the group has gone.
/// </summary>
public sealed class RestaurantHurryTableAndChairsObject : GridSceneInteractionObject
{
    private const string OrderTemplate = "RestaurantGame/TableOrder", FoodTemplate = "RestaurantGame/TableFood";
    private const string FinishedTemplate = "RestaurantGame/TableFinishedFood", FliesTemplate = "Effects/FliesParticles";
    private static readonly Vector3 FliesHeight = new(0, 0.7f, 0);

    /// <summary>In seating order; their number decides which groups fit.</summary>
    public required List<SceneObject> _Chairs;

    /// <summary>The table top, which the seated group's marker stands over.</summary>
    public required SceneObject _Table;

    /// <summary>Where what lies on the table, and the flies, are put.</summary>
    public required Transform _PlacementTransform;

    private SceneObject? mHolding3DObject;
    private RestaurantHurryObject.RestaurantCustomerGroup? mCurrentGroup;
    private bool mHasDirtyDishes;
    private SceneObject? mFliesParticle;

    public SceneObject Table => _Table;

    public IReadOnlyList<SceneObject> Chairs => _Chairs;

    public int NumChairs => _Chairs.Count;

    public SceneObject? TableTopObject => mHolding3DObject;

    public bool ShowsFlies => mFliesParticle.Exists;

    public RestaurantHurryObject.RestaurantCustomerGroup? GroupAtTable
    {
        get => mCurrentGroup;
        set => mCurrentGroup = value;
    }

    /// <summary>Setting it lays the empty plates or clears the table; clearing it sends the flies away too.</summary>
    public bool HasDirtyDishes
    {
        get => mHasDirtyDishes;
        set
        {
            mHasDirtyDishes = value;
            Cleanup3DObject();
            if (value)
                LoadObject(FinishedTemplate);
            else
                HideFlies();
        }
    }

    public IslandObjectData? GetIslandObjectData() => Asset is { } asset ? IslandObjectDataManager.GetDataForObject(asset.type) : null;

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (RestaurantFitting.RunningShift is not { } shift)
        {
            RestaurantFitting.Idle(this);
            return;
        }

        shift.InteractWithTable(this);
        RestaurantFitting.Served();
    }

    public void OrderTaken(int orderIndex)
    {
        LoadObject(OrderTemplate);
        mHolding3DObject?.GetComponentInChildren<RestaurantNumberedItem>()?.ShowNumber(orderIndex);
    }

    public void FoodDelivered() => LoadObject(FoodTemplate);

    public void FoodEaten() => HasDirtyDishes = true;

    /// <summary>Plates left behind draw flies; a group that goes before it has eaten takes its note or its food with it.</summary>
    public void GroupLeft(bool happy)
    {
        mCurrentGroup = null;
        if (mHasDirtyDishes)
            ShowFlies();
        else
            Cleanup3DObject();
    }

    public void ShowFlies()
    {
        if (mFliesParticle.Exists)
            return;

        mFliesParticle = Resources.Load<SceneObject>(FliesTemplate).Instantiate(_PlacementTransform);
        (mFliesParticle.Transform.LocalScale, mFliesParticle.Transform.LocalPosition) = (Vector3.One, FliesHeight);
    }

    public void HideFlies()
    {
        if (mFliesParticle.Exists)
            mFliesParticle.Destroy();
        mFliesParticle = null;
    }

    public void LoadObject(string path)
    {
        Cleanup3DObject();
        mHolding3DObject = Resources.Load<SceneObject>(path).Instantiate(_PlacementTransform);
        (mHolding3DObject.Transform.LocalScale, mHolding3DObject.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        GetComponent<Collider>()?.Enabled = true;
    }

    public void Cleanup3DObject()
    {
        if (mHolding3DObject.Exists)
            mHolding3DObject.Destroy();
        mHolding3DObject = null;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Cleanup3DObject();
    }
}
