using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The carnival's stall games.</summary>
internal static class CarnivalTemplates
{
    /// <summary>How far a resting mole sits below the counter: only the crown of its head shows.</summary>
    private const float MoleSunk = 0.33f;

    /// <summary>The effects are a cell across; a mole is a third of one.</summary>
    private const float HitEffectScale = 0.35f;

    private static readonly Vector3 MoleBox = new(0.28f, 0.4f, 0.28f);

    /// <summary>Only the cabinet catches a tap on the stall, so that a tap on a mole above it reaches the mole.</summary>
    [Template(Folder + "whackamole_stall")]
    private static SceneObject WhackamoleStall()
    {
        var moles = Enumerable.Range(0, MoleStall.Holes.Length).Select(Mole).ToList();
        var game = new WhackamoleMinigameObject { _Moles = moles.Select(mole => mole.RequireComponent<WhackamoleMole>()).ToList() };
        var cabinet = new Bounds(new Vector3(0, MoleStall.CounterTop / 2, 0), new Vector3(2.5f, MoleStall.CounterTop, 0.9f));
        return MoleStall.Stall().TappableWithin(game, InteractionType.Talk, cabinet).Add(moles);
    }

    [Template("Effects/WhackamoleHitEffect")]
    private static SceneObject MoleHit()
    {
        var burst = Fx.Effect(Fx.Stars(5), Fx.Sparks(8), Fx.Dust(4));
        burst.Transform.LocalScale = new Vector3(HitEffectScale);
        return burst;
    }

    private static SceneObject Mole(int hole)
    {
        var at = MoleStall.Holes[hole];
        return MoleStall.Mole(hole).ToObject($"Mole{hole + 1}").Placed(at.X, at.Y - MoleSunk, at.Z)
            .With(new BoxCollider { Center = Vector3.Up * MoleBox.Y / 2, Size = MoleBox }, new WhackamoleMole());
    }
}
