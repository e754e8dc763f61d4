namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>A spot by the door where one arriving group waits until the waiter leads it to a table.</summary>
public sealed class RestaurantCustomerSpawnPoint : GridSceneInteractionObject
{
    /// <summary>A mark on the floor, seen only while the room is being laid out.</summary>
    public SceneObject? _VisualRoot;

    private RestaurantHurryObject.RestaurantCustomerGroup? mCustomerGroup;
    private List<int> mNumWaitingPositions = [];
    private Collider? m_Collider;

    /// <summary>Setting a group makes the spot tappable; clearing it makes it part of the floor again.</summary>
    public RestaurantHurryObject.RestaurantCustomerGroup? WaitingCustomers
    {
        get => mCustomerGroup;
        set
        {
            mCustomerGroup = value;
            m_Collider?.Enabled = value is not null;
        }
    }

    /// <summary>The cell of each customer: the first on the spot, the rest at the level's offsets from it, or on it when they run out.</summary>
    public static GridPoint WaitGridPoint(GridPoint spot, IReadOnlyList<int> offsets, int customerIndex)
    {
        var pair = customerIndex - 1;
        if (customerIndex == 0 || pair >= offsets.Count / 2)
            return spot;
        return new(spot.x + offsets[2 * pair], spot.y + offsets[2 * pair + 1]);
    }

    public GridPoint GetWaitGridPoint(int customerIndex) => WaitGridPoint(new(gridX, gridY), mNumWaitingPositions, customerIndex);

    public override void ProcessProperties()
    {
        base.ProcessProperties();
        mNumWaitingPositions = GetIntListProperty("other_wait_offsets", GridItemPropertyType.IntegerListProperty, []);
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        (ActiveInteractionType, InteractionActive) = (interactionType, true);
        if (RestaurantFitting.RunningShift is { } shift && mCustomerGroup is not null)
        {
            shift.InteractWithCustomerSpawnPoint(this);
            RestaurantFitting.Served();
        }
        else
        {
            EndInteraction();
        }

        WaitingCustomers = mCustomerGroup;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        _VisualRoot?.SetActive(false);
        m_Collider = GetComponent<Collider>();
        m_Collider?.Enabled = false;
    }
}
