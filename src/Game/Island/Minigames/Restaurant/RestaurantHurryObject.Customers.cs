using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

// Every customer of a shift is made behind the iris, in the order of the looks that the groups would draw as they come in: building
// a body in play took a frame of 0.2 to 2 MB at each arrival. They start and are drawn once under the blocker, then wait switched
// off until their group gets a spot. Their pins are made ahead too.
public sealed partial class RestaurantHurryObject
{
    private readonly Queue<SceneObject> mPreparedCustomers = [];

    private void PrepareCustomers()
    {
        var entrance = EntrancePosition;
        foreach (var group in mLevelData.customerGroups)
        {
            for (var index = 0; index < group.numCustomers; index++)
            {
                var customer = CreateCustomer(TakeNextLook(), Room);
                customer.Transform.Position = entrance;
                mPreparedCustomers.Enqueue(customer);
            }
        }

        PrepareHighlights();

        // A group has one pin at a time, over its first customer or its table.
        ObjectMarkersManager.Instance.PrepareCustomSceneMarkers(RestaurantCustomerGroup.MarkerTemplate, mLevelData.customerGroups.Count);
        StartRoutine(PutAwayPreparedCustomers());
    }

    /// <summary>
    /// The glow of every fitting the waiter taps, lit while the tables show all their dishes, until the cover's frames end; and its
    /// sides to walk to, which its first tap in the shift would otherwise make.
    /// </summary>
    private void PrepareHighlights() => ForEachFitting(static (highlights, fitting) =>
    {
        fitting.ReadySideOptions();
        if (highlights.Exists)
            highlights.Prepare(fitting.SceneObject);
    });

    private void PutOutHighlights() => ForEachFitting(static (highlights, fitting) =>
    {
        if (highlights.Exists)
            highlights.ClearEffectForObject(fitting.SceneObject);
    });

    private void ForEachFitting(Action<InteractionHilightController, GridSceneInteractionObject> act)
    {
        var highlights = InteractionHilightController.Instance;
        foreach (var table in mRestaurantTableAndChairs)
        {
            if (table.SceneObject.ActiveSelf)
                act(highlights, table);
        }

        foreach (var fitting in (ReadOnlySpan<IEnumerable<GridSceneInteractionObject>>)[mSpawnPoints, mServingObjects, mDirtyDishReceiverObjects])
        {
            foreach (var each in fitting)
                act(highlights, each);
        }
    }

    /// <summary>
    /// Two frames under the cover, so that a frame that puts off its starts still lets them start, and the device readies what draws
    /// them, the tables' dishes, the hatch's plates and the fittings' glow, before they are put away.
    /// </summary>
    private IEnumerator PutAwayPreparedCustomers()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        foreach (var customer in mPreparedCustomers)
            customer.SetActive(false);
        foreach (var table in mRestaurantTableAndChairs)
            table.PutAwayTableTops();
        foreach (var shelf in mServingObjects)
            shelf.PutAwayMeal();
        PutOutHighlights();
    }

    private void DropPreparedCustomers()
    {
        while (mPreparedCustomers.TryDequeue(out var customer))
            customer.Destroy();
    }
}
