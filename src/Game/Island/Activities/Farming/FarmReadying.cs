using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Farming;

/// <summary>
/// What a farm's first pick, pick-up and feed would make in play, made while the arrival's blocker still covers the island, a piece
/// a frame: the glow of each bed, animal and thing to pick up, lit for two frames so that the device readies what draws it, and their
/// sides to walk to; the pop and the hurrah; the flying icon; the tile to drag and the bar of the wait, laid out once; the pictures
/// of what the receivers want and give; the states a tapped animal turns to. Each of them took a frame of kilobytes the first time,
/// one after another as the player went about the farm. What every island readies is readied by the island's arrival.
/// </summary>
public static class FarmReadying
{
    /// <summary>Pops kept: a bed's and a thing picked up close after it.</summary>
    private const int Pops = 2;

    /// <summary>Icons a pick or a pick-up flies to the bag.</summary>
    private const int Flights = 2;

    /// <summary>The counters' bars and buttons that slide aside and back as an interaction starts and ends.</summary>
    private const int InterfaceSlides = 8;

    /// <summary>Whether the island has anything that a farm's play uses.</summary>
    public static bool IsFarm => SceneManager.FindComponent<FarmPlotObjectBehaviour>().Exists || SceneManager.FindComponent<ItemReceiverObject>().Exists;

    public static IEnumerator UnderTheCover()
    {
        // What the island made starts in the next frame.
        yield return null;

        var lit = Tapped();
        var highlights = InteractionHilightController.Instance;
        foreach (var thing in lit)
        {
            highlights.Prepare(thing.SceneObject);
            thing.ReadySideOptions();
            DynamicAtlasManager.ReadyItemIcon(thing.InventoryItemId);
        }

        yield return null;
        yield return null;

        foreach (var thing in lit)
        {
            if (thing.Exists)
                highlights.ClearEffectForObject(thing.SceneObject);
        }

        BurstStock.Ready(GridSceneInteractionObject.DEFAULT_EXPLOSION_TEMPLATE, Pops);
        yield return null;

        BurstStock.Ready(ItemReceiverObject.FedEffect, copies: 1);
        yield return null;

        if (CoinAnimationController.Instance.Exists)
            CoinAnimationController.Instance.Ready(CoinAnimationController.ScreenObjectType.InventoryItem, Flights);
        yield return null;

        if (RootUGUICanvas.Instance.Exists)
        {
            InterfaceSpares.Prepare(GridSceneInteractionObject.DragItemTemplate, RootUGUICanvas.Instance.DynamicUIParent);
            yield return null;

            InterfaceSpares.Prepare(ItemReceiverObject.ProgressBarTemplate, RootUGUICanvas.Instance.DynamicUIParent);
            yield return null;
            yield return null;
            InterfaceSpares.PutAway();
        }

        List<ItemReceiverObject> shown = [];
        foreach (var receiver in SceneManager.FindComponents<ItemReceiverObject>())
        {
            // The labels of the tooltip of the tile dragged to it, held or not, are made and kept for the first hand-over.
            _ = DragItemController.TooltipLabel(receiver.GetRequiredItemId(), haveItem: false, requiresOwnedItem: false);
            _ = DragItemController.TooltipLabel(receiver.GetRequiredItemId(), haveItem: true, requiresOwnedItem: false);
            if (receiver.ReadyForFeeding())
                shown.Add(receiver);
        }

        // The tooltip of the tile dragged to a receiver.
        var tooltip = TooltipController.Instance;
        if (shown.Count > 0 && tooltip.Exists)
            tooltip.Ready(DragItemController.TooltipLabel(shown[0].GetRequiredItemId(), haveItem: false, requiresOwnedItem: false));

        yield return null;
        yield return null;
        foreach (var receiver in shown)
        {
            if (receiver.Exists)
                receiver.HideAddedItem();
        }

        if (shown.Count > 0 && tooltip.Exists)
            tooltip.Hide();

        // By now the animals have woken and chosen what they do.
        foreach (var animal in SceneManager.FindComponents<FeedableLivestock>())
        {
            if (animal.GetComponent<BehaviourBrain>() is { Exists: true } brain)
                brain.ReadyStates([BehaviourBrain.BehaviourType.Stationary, BehaviourBrain.BehaviourType.Conversation]);
        }

        Tween.Reserve<RectTransform, Vector2>(InterfaceSlides);
    }

    /// <summary>The beds, animals, receivers and things to pick up that stand on the island now.</summary>
    private static List<GridSceneInteractionObject> Tapped()
    {
        List<GridSceneInteractionObject> things = [];
        if (!InteractionHilightController.Instance.Exists)
            return things;

        things.AddRange(SceneManager.FindComponents<FarmPlotObjectBehaviour>());
        things.AddRange(SceneManager.FindComponents<ItemReceiverObject>());
        things.AddRange(SceneManager.FindComponents<PickupItemObjectBehaviour>());
        return things;
    }
}
