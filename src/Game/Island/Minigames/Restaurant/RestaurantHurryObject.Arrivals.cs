namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// Groups come in at the door, wait on a spot, and go out by the same door, whether they paid or gave up.
public sealed partial class RestaurantHurryObject
{
    private const float CustomerSpacing = 0.5f;
    private const float FacingBack = 180;

    public void JoinQueue(RestaurantCustomerGroup group)
    {
        mCustomerQueue.Add(group);
        EnsureEnoughCustomersWaiting();
    }

    public void CustomerGroupWantsToArrive(RestaurantCustomerGroup group) => JoinQueue(group);

    /// <summary>Gives free waiting spots to queued groups, first come first served, unless the lesson is holding them back.</summary>
    public void EnsureEnoughCustomersWaiting()
    {
        while (mCustomerQueue.Count > 0 && (mTutorialHolder?.AllowCustomerSpawns ?? true) && GetNextAvailableWaitingPositionIndex() is var index and >= 0)
        {
            mWaitingPositionIndexAvailable[index] = false;
            var group = mCustomerQueue[0];
            mCustomerQueue.RemoveAt(0);
            mWaitingCustomerQueue.Add(group);
            var spot = mSpawnPoints[index];
            spot.WaitingCustomers = group;
            CreateCustomerGOs(group.NumCustomers, group.ArrivingCustomers());
            PlaceAtEntrance(group.Customers);
            group.Arrive(spot);
        }
    }

    public int GetNextAvailableWaitingPositionIndex()
    {
        foreach (var (index, free) in mWaitingPositionIndexAvailable)
        {
            if (free)
                return index;
        }

        return -1;
    }

    public Vector3 GetWorldPositionOfWaitingPosition(int index) =>
        index >= 0 && index < mSpawnPoints.Count ? mSpawnPoints[index].Transform.Position : Vector3.Zero;

    /// <summary>A group on its way out lets go of the waiter, its spot, and whatever is in hand or on a shelf for it.</summary>
    public void CustomersLeaving(RestaurantCustomerGroup group)
    {
        if (mCustomerGroupBeingLead == group)
        {
            LeaveParty(group);
            mCustomerGroupBeingLead = null;
        }

        mWaitingCustomerQueue.Remove(group);
        if (FreeSpotOf(group))
            EnsureEnoughCustomersWaiting();
        for (var index = mHoldingObjects.Count - 1; index >= 0; index--)
        {
            if (mHoldingObjects[index].Data == group.GroupIndex)
                RemoveHoldingObject(index);
        }

        foreach (var shelf in mServingObjects)
        {
            if (shelf.HoldingObject?.Data == group.GroupIndex)
                shelf.HoldingObject = null;
        }
    }

    public void CustomerGroupLeft(RestaurantCustomerGroup group, bool happy)
    {
        mRestaurantCustomerGroups.Remove(group);
        group.Cleanup();
        if (happy)
            mNumCustomersServed++;
        else
            mNumCustomersLeftUnhappy++;
        CheckForGameEnd();
    }

    public void CustomerGroupWantsToOrder(RestaurantCustomerGroup group) => mTutorialHolder?.CustomerWantsToOrder(group.Table, OverPin(group.Table));

    public void CustomerGroupFinishedEating(RestaurantCustomerGroup group) => mTutorialHolder?.CustomerWantsToPay(group.Table, OverPin(group.Table));

    /// <returns>Whether a spot held the group.</returns>
    private bool FreeSpotOf(RestaurantCustomerGroup group)
    {
        var index = 0;
        while (index < mSpawnPoints.Count && mSpawnPoints[index].WaitingCustomers != group)
            index++;
        if (index == mSpawnPoints.Count)
            return false;

        mWaitingPositionIndexAvailable[index] = true;
        mSpawnPoints[index].WaitingCustomers = null;
        return true;
    }

    /// <summary>The next customers made for the shift, switched on; a shift that runs short makes more on the spot.</summary>
    private void CreateCustomerGOs(int count, List<SceneObject> customers)
    {
        for (var index = 0; index < count; index++)
        {
            if (mPreparedCustomers.Count == 0)
            {
                customers.Add(CreateCustomer(TakeNextLook(), Room));
                continue;
            }

            var customer = mPreparedCustomers.Dequeue();
            customer.SetActive(true);
            customers.Add(customer);
        }
    }

    private CustomerData TakeNextLook()
    {
        if (mCustomerDataQueue.Count == 0)
            BuildCustomerDataQueue();
        var look = mCustomerDataQueue[0];
        mCustomerDataQueue.RemoveAt(0);
        return look;
    }

    private static SceneObject CreateCustomer(CustomerData look, Transform parent)
    {
        var customer = SceneObject.Create("Customer", parent);
        var builder = customer.AddComponent(new CharacterBuilder
        {
            CharacterDataString = look.avatarDefinition,
            CharacterAccessoryList = [.. look.accessoriesDefinition],
        });
        builder.CreateCharacter();
        builder.AutoBuild = false;

        // Found as the customer comes in, whose nodes nothing has moved yet, rather than at each clip's first play in the shift.
        if (builder.CharacterBody.Exists && builder.CharacterBody.GetComponentInChildren<Animator>() is { } animator)
        {
            animator.BindClips();
            animator.ReadyStates();
        }
        customer.Transform.Position = Vector3.Zero;
        customer.Transform.LocalRotation = Quaternion.Euler(0, FacingBack, 0);
        return customer;
    }

    private Vector3 EntrancePosition => gridSceneManager.GetComponentInChildren<BuildingStartMarker>()?.Transform.Position ?? Transform.Position;

    private void PlaceAtEntrance(IReadOnlyList<SceneObject> customers)
    {
        var entrance = EntrancePosition;
        for (var index = 0; index < customers.Count; index++)
            customers[index].Transform.Position = entrance + new Vector3(0, 0, CustomerSpacing * index);
    }
}
