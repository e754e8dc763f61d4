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
    private bool mShowsFlies;

    /// <summary>Each thing that can lie on the table, made once and switched on and off, by template.</summary>
    private readonly Dictionary<string, SceneObject> mTableTops = [];

    public SceneObject Table => _Table;

    public IReadOnlyList<SceneObject> Chairs => _Chairs;

    public int NumChairs => _Chairs.Count;

    public SceneObject? TableTopObject => mHolding3DObject;

    public bool ShowsFlies => mShowsFlies && mFliesParticle.Exists;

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
        if (ShowsFlies)
            return;

        mShowsFlies = true;
        mFliesParticle = mFliesParticle.Exists ? mFliesParticle : Make(FliesTemplate, FliesHeight);
        mFliesParticle.SetActive(true);
    }

    public void HideFlies()
    {
        mShowsFlies = false;
        mFliesParticle?.SetActive(false);
    }

    public void LoadObject(string path)
    {
        Cleanup3DObject();
        mHolding3DObject = TableTop(path);
        mHolding3DObject.SetActive(true);
        GetComponent<Collider>()?.Enabled = true;
    }

    public void Cleanup3DObject()
    {
        if (mHolding3DObject.Exists)
            mHolding3DObject.SetActive(false);
        mHolding3DObject = null;
    }

    /// <summary>
    /// Makes whatever a shift can lay on the table, and shows it all while the screen is covered, so that the device readies what
    /// draws it and laying the table in play makes nothing; <see cref="PutAwayTableTops"/> then puts away what is not on the table.
    /// </summary>
    public void PrepareTableTops()
    {
        foreach (var path in (ReadOnlySpan<string>)[OrderTemplate, FoodTemplate, FinishedTemplate])
            TableTop(path).SetActive(true);
        mFliesParticle = mFliesParticle.Exists ? mFliesParticle : Make(FliesTemplate, FliesHeight);
        mFliesParticle.SetActive(true);
    }

    public void PutAwayTableTops()
    {
        foreach (var top in mTableTops.Values)
        {
            if (top.Exists && top != mHolding3DObject)
                top.SetActive(false);
        }

        mFliesParticle?.SetActive(mShowsFlies);
    }

    private SceneObject TableTop(string path)
    {
        if (mTableTops.TryGetValue(path, out var top) && top.Exists)
            return top;

        return mTableTops[path] = Make(path, Vector3.Zero);
    }

    private SceneObject Make(string path, Vector3 position)
    {
        var made = Resources.Load<SceneObject>(path).Instantiate(_PlacementTransform);
        (made.Transform.LocalScale, made.Transform.LocalPosition) = (Vector3.One, position);
        made.SetActive(false);
        return made;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Cleanup3DObject();
    }
}
