using Quillhaven.Kelpmoor.DevTool.Playthroughs.FirstHour;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>Picking the crop beds, and feeding the farm's animals and receivers by dragging what they want onto them.</summary>
internal static class FarmSteps
{
    public static T Thing<T>(int uid) where T : GridSceneInteractionObject =>
        SceneManager.FindComponents<T>().FirstOrDefault(thing => thing.mOriginalUID == uid)
        ?? throw new PlaythroughException($"There is no {typeof(T).Name} {uid} on the island.");

    public static int Carried(int item) => DialogueManager.GetNumItemsOfType(item);

    /// <summary>Walks up to a bed and picks what it offers today.</summary>
    public static int Pick(Player player, FarmPlotObjectBehaviour bed)
    {
        var crop = bed.InventoryItemId;
        var before = Carried(crop);
        player.Use(bed);
        player.Expect(Carried(crop), before + 1);
        player.Expect(bed.Destroyed);
        return crop;
    }

    /// <summary>Drags the item that the receiver asks for onto it, and waits until it is at work.</summary>
    public static void Feed(Player player, ItemReceiverObject receiver) =>
        HandOver(player, receiver, () => receiver.ActiveItemReceiverState == ItemReceiverObject.ItemReceiverState.Spawning, "the receiver is at work");

    /// <summary>
    /// Taps the receiver, turning the view if a tree hides it, and drags the item that it asks for from the tile onto it, then waits
    /// until it has taken it. A tap that finds the crew, an animal or a passer-by in front is made again, as a player would.
    /// </summary>
    public static void HandOver(Player player, ItemReceiverObject receiver, Func<bool> taken, string words)
    {
        // The party may have steps left to walk, after a wandering animal, before the receiver shows its card; a tap on the
        // ground meanwhile would land on the card as it comes up.
        const int Attempts = 3;
        const float CardWait = 4, CardStep = 0.25f;
        for (var attempt = 0; attempt < Attempts && !player.Sees("Wanted item"); attempt++)
        {
            player.Approach(receiver);
            player.TurnToSee(receiver);
            player.Tap(receiver);
            player.Wait(2);
            for (var waited = 0f; waited < CardWait && !player.Sees("Wanted item"); waited += CardStep)
                player.Wait(CardStep);
        }

        player.WaitFor("Wanted item");
        player.Wait(0.5f);
        var camera = BasicCameraController.Instance.MainCamera;
        player.Drag(player.Where("Wanted item"), camera.WorldToScreenPoint(Player.MiddleOf(receiver)).XY);
        player.WaitFor(taken, words: words);
        player.WaitUntilFree();
    }

    /// <summary>Taps what a receiver holds, and takes it: again if the tap found an animal wandering in front.</summary>
    public static void Collect(Player player, GridSceneInteractionObject holder, int item)
    {
        const int Attempts = 3;
        var before = Carried(item);
        for (var attempt = 0; attempt < Attempts && Carried(item) == before; attempt++)
            player.Use(holder);
        player.Expect(Carried(item), before + 1);
    }
}
