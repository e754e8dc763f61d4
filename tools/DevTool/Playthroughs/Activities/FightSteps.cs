using Quillhaven.Kelpmoor.Game.Hud.Combat;
using Quillhaven.Kelpmoor.Game.Island.Activities.Combat;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Combat.CombatObject;

namespace Quillhaven.Kelpmoor.DevTool.Playthroughs.Activities;

/// <summary>Fighting by pointer: a swipe across each strike target the way it points, and a press on each defend target.</summary>
internal static class FightSteps
{
    /// <summary>Long enough for any target to have popped up to its full size.</summary>
    private const float PopSeconds = 0.25f, SwipeSeconds = 0.15f, SwipeCanvasUnits = 150;

    /// <summary>In metres: how far under the arena's floor a blob may be laid and still show, drawn towards the camera as it is.</summary>
    private const float BlobSinking = 0.05f;

    public static CombatObject Fighter(int uid) => SceneManager.FindComponents<CombatObject>(includeInactive: true).Single(fight => fight.mOriginalUID == uid);

    /// <summary>A lost fight keeps the state it ended in, but its interaction is over.</summary>
    public static bool IsFighting(CombatObject fight) => fight.InteractionActive && fight.ActiveCombatState is CombatState.CombatStarting
        or CombatState.StrikeWaitCountdown or CombatState.StrikeMarkerDisplayed or CombatState.PlayingHitAnimation
        or CombatState.DefendWaitCountdown or CombatState.DefendMarkerDisplayed or CombatState.PlayingDefendAnimation;

    public static void WaitForFight(Player player, CombatObject fight)
    {
        player.WaitFor(() => fight.ActiveCombatState == CombatState.StrikeWaitCountdown, words: "the arena has grown");
        var arena = SceneManager.FindComponents<MeshRenderer>().Single(renderer => renderer.SceneObject.Name == "Arena");
        foreach (var fighter in (BaseCharacterMovementController?[])[fight.ActiveCombatCharacter, fight.OwnCombatCharacter])
        {
            if (fighter?.GetComponent<BlobShadow>() is { } blob)
            {
                var floor = FloorUnder(arena, fighter.Transform.Position);
                player.Expect(blob.Ground + BlobSinking >= floor, $"{fighter.SceneObject.Name}'s blob lies on the arena's floor, at {floor:0.00} m");
            }
        }
    }

    /// <summary>The height of the arena's floor under a place on it, or none off the floor.</summary>
    private static float FloorUnder(MeshRenderer arena, Vector3 place)
    {
        const float Above = 3;
        return arena.Raycast(new Ray(place + Vector3.UnitY * Above, -Vector3.UnitY), 2 * Above, out var distance)
            ? place.Y + Above - distance
            : float.NaN;
    }

    /// <summary>Answers the next target that shows: a swipe, or a block unless told to let the blow land.</summary>
    public static void Exchange(Player player, CombatObject fight, bool block = true)
    {
        player.WaitFor(() => fight.ActiveCombatState is CombatState.StrikeMarkerDisplayed or CombatState.DefendMarkerDisplayed || !IsFighting(fight),
            words: "a target shows");
        if (!IsFighting(fight))
            return;

        player.Wait(PopSeconds);
        if (fight.ActiveCombatState == CombatState.StrikeMarkerDisplayed && fight.StrikeTarget is { } strike)
        {
            var direction = StrikeDirection(fight.ActiveAttackType);
            player.Expect(Vector2.Dot(ArrowOf(strike), direction) > 0.99f, $"the arrow of the {fight.ActiveAttackType} target points the way to swipe");
            Swipe(player, strike, direction);
        }
        else if (fight.ActiveCombatState == CombatState.DefendMarkerDisplayed && fight.DefendTarget is { } defend && block)
            player.TapAt(Hub(defend), "the shield");
        else
            player.WaitFor(() => fight.ActiveCombatState == CombatState.PlayingDefendAnimation, words: "the blow lands");
    }

    /// <summary>
    /// Strikes and blocks until the fight is over, whoever wins. Every answer's bubble is one the stage made as it was built, so
    /// the bubbles on the interface are as many after each exchange as after the first.
    /// </summary>
    public static void FightToTheEnd(Player player, CombatObject fight, bool block = true)
    {
        int? bubbles = null;
        while (IsFighting(fight))
        {
            Exchange(player, fight, block);
            if (!IsFighting(fight))
                break;
            bubbles ??= BubblesOnTheInterface();
            player.Expect(BubblesOnTheInterface() == bubbles, "no answer's bubble is made during the fight");
        }
    }

    private static int BubblesOnTheInterface()
    {
        var bubbles = 0;
        foreach (var child in RootUGUICanvas.Instance.DynamicUIParent.Children)
            bubbles += child.SceneObject.Name.StartsWith("Bubble", StringComparison.Ordinal) ? 1 : 0;
        return bubbles;
    }

    private static void Swipe(Player player, CombatUIObject target, Vector2 direction)
    {
        var from = Hub(target);
        player.Drag(from, from + direction * SwipeCanvasUnits * RootUGUICanvas.ScaleFactor, SwipeSeconds);
    }

    /// <summary>Which way the target's arrow points on the screen: it is drawn pointing up.</summary>
    private static Vector2 ArrowOf(CombatUIObject target) => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, target.Transform.Rotation)).XY;

    /// <summary>The pixel of the target's middle, which its badges are measured from.</summary>
    private static Vector2 Hub(CombatUIObject target) => RootUGUICanvas.Instance.GetScreenPosition(target.BadgesContainer.Position);
}
