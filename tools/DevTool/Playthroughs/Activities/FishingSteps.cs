using static Quillhaven.Kelpmoor.DevTool.Playing.Player;
using FishingState = Quillhaven.Kelpmoor.Game.Island.Activities.Fishing.FishingControlObject.FishingState;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>Casting to a fish, winding the reel to draw it in, and playing it until it is landed, as a player does.</summary>
internal static class FishingSteps
{
    private const int Casts = 8, FishAsset = 3450, ViewTurns = 8;
    private const float Reach = 6;

    /// <summary>Turns a second: fast enough to count as reeling, slow enough to be a person's hand.</summary>
    private const float WindingSpeed = 4;

    /// <summary>In pixels from the reel's hub.</summary>
    private const float HandleReach = 60;

    private static FishingControlObject Spot => FishingControlObject.Instance ?? throw new PlaythroughException("There is no fishing spot.");

    /// <summary>Casts beside the fish nearest the shore until one bites, then lands it.</summary>
    /// <param name="framesPerMove">2 winds the reel as a game running at 30 frames a second would.</param>
    public static void LandAFish(Player player, int framesPerMove = 1) => LandAFish(player, NearestFish, framesPerMove);

    /// <summary>
    /// Casts beside the fish that <paramref name="aimAt"/> picks before each cast until one bites, then lands it. While it picks none,
    /// waits for one to swim up.
    /// </summary>
    public static void LandAFish(Player player, Func<FishObject?> aimAt, int framesPerMove = 1)
    {
        for (var cast = 0; cast < Casts; cast++)
        {
            if (CastAndHook(player, aimAt, framesPerMove))
            {
                PlayTheFish(player, framesPerMove);
                return;
            }
        }

        throw new PlaythroughException($"No fish bit in {Casts} casts.");
    }

    /// <summary>Open water in a wide square round the fisher, nearest first.</summary>
    public static List<Vector3> OpenWater()
    {
        const int Reach = 20;
        var fisher = Party.LeaderPosition with { Y = 0 };
        return (
            from x in Enumerable.Range(-Reach, 2 * Reach + 1)
            from z in Enumerable.Range(-Reach, 2 * Reach + 1)
            let point = fisher + new Vector3(x, 0, z)
            where IsOpenWater(point) && IsPastTheRod(point)
            orderby Vector3.Distance(point, fisher)
            select point).ToList();
    }

    /// <returns>Whether a fish took the lure.</returns>
    private static bool CastAndHook(Player player, Func<FishObject?> aimAt, int framesPerMove)
    {
        player.WaitUntilFree();
        player.WaitFor(() => aimAt() is not null, words: "a fish to cast to swims up");
        var water = WaterBy(BeyondTheRod(aimAt()!.Transform.Position with { Y = 0 }));
        var turns = player.TurnToSee(water);
        player.TapWater(water);
        player.TurnBack(turns);
        // A lure that lands under the rod is flicked straight back, which may be over before the view has turned back.
        player.WaitFor(() => Spot.State == FishingState.InWater || Spot.PlayingEndLine || IsPartyFree,
            words: "the lure is in the water, or back already");
        if (Spot.PlayingEndLine)
        {
            TapAwayTheLine(player);
            return false;
        }

        if (Spot.State != FishingState.InWater)
            return false;

        player.Wind(player.Where("Reel"), HandleReach, WindingSpeed, TeaseTheFish, () => Spot.State != FishingState.InWater, framesPerMove);
        if (Spot.State != FishingState.FishPullingLureAway)
        {
            player.WaitUntilFree();
            return false;
        }

        player.WaitFor(() => Spot.State == FishingState.WrestlingWithFish, words: "the fish has taken line");
        return true;
    }

    /// <summary>Winds while the fish rests and holds the reel still while it fights, which the hints teach.</summary>
    private static void PlayTheFish(Player player, int framesPerMove)
    {
        player.Wind(
            player.Where("Reel"), HandleReach, WindingSpeed,
            () => Spot.ActiveFishStrength == FishingControlObject.FishStrength.Weak,
            () => Spot.State != FishingState.WrestlingWithFish, framesPerMove);
        player.Expect(Spot.State, FishingState.FlickingOutWater);
    }

    /// <summary>
    /// Waits while a fish comes up by the lure, then gives the reel short turns, each of which may tempt it: a fish decides at the
    /// start of each spell of reeling. With no fish about, winds the lure home to cast again.
    /// </summary>
    private static bool TeaseTheFish()
    {
        const int framesTurning = 20, framesResting = 70;
        var fish = SceneManager.FindComponents<FishObject>();
        if (fish.Any(one => one.State == FishObject.FishState.DuckingUnderForTeleportNearLure))
            return false;
        if (!fish.Any(one => one.State == FishObject.FishState.LookingAtLure))
            return true;

        var frame = Time.FrameCount % (framesTurning + framesResting);
        return frame < framesTurning;
    }

    public static void TapAwayTheLine(Player player)
    {
        player.WaitFor(() => Spot.PlayingEndLine && !SpeechBubbleController.Instance.TextAnimating && SpeechBubbleController.Instance.SceneObject.ActiveSelf,
            words: "the fisher has had their say");
        player.TapScreen();
        player.WaitUntilFree();
    }

    /// <summary>
    /// Turns the view, as a player looks round for the fish, until some of the water by it is on the screen with nobody standing in
    /// front of it.
    /// </summary>
    /// <returns>The number of turns.</returns>
    private static int TurnToSee(this Player player, IReadOnlyList<Vector3> water)
    {
        var turns = 0;
        for (; turns < ViewTurns && water.All(point => AimAtWater(point).Obstacle is not null); turns++)
            player.TurnView(1);
        return turns;
    }

    /// <summary>
    /// The point to cast to first, then open water round it near enough for the fish to see the lure land, nearest first: where a
    /// player would tap beside someone who stands in front of the fish.
    /// </summary>
    private static List<Vector3> WaterBy(Vector3 point)
    {
        const int Bearings = 8;
        List<Vector3> water = [point];
        foreach (var distance in (float[])[0.75f, 1.5f])
        {
            for (var bearing = 0; bearing < Bearings; bearing++)
            {
                var (sine, cosine) = MathF.SinCos(MathF.Tau * bearing / Bearings);
                if (point + new Vector3(sine, 0, cosine) * distance is var near && IsOpenWater(near) && IsPastTheRod(near))
                    water.Add(near);
            }
        }

        return water;
    }

    /// <summary>Turns the view back as far as it was turned, so that later steps see the island as they would have.</summary>
    private static void TurnBack(this Player player, int turns)
    {
        for (var turn = 0; turn < turns; turn++)
            player.TurnView(-1);
    }

    private static void TurnView(this Player player, int way)
    {
        var middle = Screen.Size / 2;
        player.Drag(middle, middle + new Vector2(way * Screen.Width / 5f, 0), button: Key.RightMouse);
        player.Wait(1);
    }

    /// <summary>The nearest fish in open water: not where a boat is moored, where a tap would not cast.</summary>
    public static FishObject NearestFish() => NearestFish(_ => true) ?? throw new PlaythroughException("There are no fish.");

    /// <returns>The nearest fish in open water that <paramref name="wanted"/> accepts, or null.</returns>
    public static FishObject? NearestFish(Func<FishObject, bool> wanted)
    {
        var fisher = Party.LeaderPosition;
        return SceneManager.FindComponents<FishObject>()
            .Where(fish => fish.Enabled && !fish.Destroyed && IsOpenWater(fish.Transform.Position) && wanted(fish))
            .MinBy(fish => Vector3.Distance(fish.Transform.Position, fisher));
    }

    /// <summary>In units from the fisher: near enough to reel in before the line tires.</summary>
    public static bool InReach(FishObject fish) => Vector3.Distance(fish.Transform.Position, Party.LeaderPosition) < Reach;

    /// <summary>
    /// A fish by the fisher's feet is cast to from a little further out, as a lure that lands under the rod is flicked straight back
    /// before a fish can look at it. Away from the fisher is mostly away from the shore; a point that is not open water is left.
    /// </summary>
    private static Vector3 BeyondTheRod(Vector3 fish)
    {
        var fisher = Party.LeaderPosition with { Y = 0 };
        var (fromFisher, nearest) = (fish - fisher, Spot.MinimumReelDistance);
        var beyond = fisher + fromFisher.Normalized * (2 * nearest);
        return fromFisher.Length() >= nearest || !IsOpenWater(beyond) ? fish : beyond;
    }

    private static bool IsPastTheRod(Vector3 water) => Vector3.Distance(water, Party.LeaderPosition with { Y = 0 }) >= 2 * Spot.MinimumReelDistance;

    private static bool IsPartyFree => Visit.ActiveGameState == GridSceneInteractionController.GameState.Exploring && Party.ActivePathData is null;

    private static bool IsOpenWater(Vector3 point)
    {
        var cell = Ground.CellAt(point);
        return Ground.currentMapSource.GetTile(cell.x, cell.y) is { height: 0, item: 0 or FishAsset };
    }
}
