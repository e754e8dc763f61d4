/*
 * Builds the looping animation clip for a character action. For picks one arm of a switch, which
 * starts a clip of a set length through Lasting and then chains the moves of arms, body and head
 * onto it, ending with the expression. The moves take either plain numbers, lists of keys, or
 * curves from Sway and Keys. Only the chosen arm runs, so a call builds one clip and keeps nothing
 * for the next; a caller that wants to reuse a clip has to hold on to it.
 */
using static Quillhaven.Kelpmoor.Templates.Characters.Posing;
using CharacterAction = Quillhaven.Kelpmoor.Game.Presentation.Characters.BaseCharacterMovementController.CharacterAction;

namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>
/// A clip for everything that a person can be asked to do. Each plays through once, and repeats for as long as it is asked for.
/// </summary>
internal static class ActionClips
{
    /// <summary>
    /// Because the clips repeat, every list of keys ends on the value it began with, or the body
    /// would jump at the seam: the right arm in AttackWeak goes 40, 140, 20, 30 and back to 40. The
    /// spins of AttackMiss and TryOnNewClothes end 360 degrees from where they began, which is the
    /// same facing. Keep to this when changing a list. An action without an arm of its own falls to
    /// the last one, a two-second clip, so a newly added action raises no error here and simply
    /// plays that.
    /// </summary>
    public static AnimationClip For(CharacterAction action)
    {
        // Names the clip after the action and sets its length, so that no arm has to repeat the
        // name; renaming an enum member therefore renames its clip. The fallback arm uses it too,
        // so its clip carries the name of the action asked for. The length is also the time of one
        // repeat, and sets the pace of all the moves in the arm: BuilderHammer at 0.5 strikes
        // twice a second, while SearchingHorizon takes 5 seconds over one look round.
        AnimationClip Lasting(float seconds) => Loop($"{action}", seconds);
        return action switch
        {
            CharacterAction.AttackWeak => Lasting(0.6f).RightArm([40, 140, 20, 30, 40], 35).Twist([0, 25, -25, -10, 0])
                .Lunge([0, -0.05f, 0.3f, 0.1f, 0]).Determined(),
            CharacterAction.AttackStrong => Lasting(0.9f).RightArm([40, 130, 140, 15, 20, 40], 45).Rise([0, 0, 0.45f, 0, 0, 0])
                .Lean([0, -10, -18, 28, 12, 0])
                .Lunge([0, -0.1f, 0.2f, 0.45f, 0.2f, 0]).Stretch([1, 0.82f, 1.15f, 0.8f, 1, 1]).Determined(),
            CharacterAction.AttackMiss => Lasting(1).RightArm(70, 50).Spin(Keys.Ramp(0, -360, Ease.QuadOut)).Rock(Sway(12, 2)).Alarmed(),
            CharacterAction.DefendWeak => Lasting(0.6f).LeftArm([30, 95, 95, 30], -20).Lunge([0, -0.12f, -0.05f, 0]).Determined(),
            CharacterAction.DefendStrong => Lasting(0.8f).Arms([30, 110, 110, 30], -25).Stretch([1, 0.8f, 0.86f, 1])
                .Lunge([0, -0.25f, -0.15f, 0]).Determined(),
            CharacterAction.Wounded => Lasting(0.6f).Lean([0, -30, 8, 0]).Arms(20, [0, 80, 30, 0]).Lunge([0, -0.25f, -0.1f, 0])
                .Looking(Eyes.Shut, Brows.Worried, Mouth.Gasp),
            CharacterAction.Stunned => Lasting(1.4f).Rock(Sway(9)).Lean(Keys.Wave(10, phase: 0.25f)).Tilt(Sway(14)).Arms(0, 20)
                .Looking(Eyes.Dazed, Brows.Worried, Mouth.Ajar),
            CharacterAction.Dig => Lasting(0.9f).Arms([10, -10, 10, 85, 10], -20).Lean([8, 32, 25, -12, 8])
                .Stretch([1, 0.88f, 0.92f, 1.08f, 1]).Determined(),
            CharacterAction.Lift => Lasting(1).Arms([0, 50, 80, 150, 0]).Lean([0, 30, 10, -10, 0]).Stretch([1, 0.8f, 0.9f, 1.1f, 1])
                .Determined(),
            CharacterAction.Mine => Lasting(0.8f).Arms([40, 95, 115, 25, 40], [0, 30, 40, 0, 0]).Lean([5, -10, -18, 26, 5])
                .Stretch([1, 1.05f, 1.1f, 0.85f, 1]).Determined(),
            CharacterAction.Wave => Lasting(1.2f).RightArm(25, Sway(22, 3, 105)).Rock(Sway(3, 1, 5)).Tilt(10).Bounce(0.03f, 3).Beaming(),
            CharacterAction.Pickup => Lasting(0.7f).Lean([0, 42, 35, 0]).Arms([0, 65, 75, 0]).Stretch([1, 0.85f, 0.9f, 1]).Content(),
            CharacterAction.PickupThrow => Lasting(1).Lean([0, 35, -15, 22, 0]).Arms([0, 60, 95, 150, 0])
                .Stretch([1, 0.82f, 0.95f, 1.12f, 1]).Determined(),
            CharacterAction.ShakeTree => Lasting(1).Arms(Sway(10, 4, 88)).Lean(Sway(12, 4, 6)).Nod(Sway(-8, 4))
                .Lunge(Sway(0.05f, 4, 0.1f)).Determined(),
            CharacterAction.Fishing => Lasting(2.6f).RightArm(Sway(5, 2, 42), -12).LeftArm(Sway(8, 4, 48), -35).Lean(Sway(2, 1, -4))
                .Content(),
            CharacterAction.TryOnNewClothes => Lasting(1.2f).Spin(Keys.Ramp(0, 360, Ease.QuadInOut)).Arms(0, [0, 70, 70, 0])
                .Bounce(0.12f, 2).Beaming(),
            CharacterAction.TryOnNewHat => Lasting(1.2f).Arms(25, [0, 120, 110, 120, 0]).Tilt(Sway(12, 2))
                .Stretch([1, 0.88f, 1.08f, 1, 1]).Beaming(),
            CharacterAction.BuilderHammer => Lasting(0.5f).RightArm([30, 85, 105, 30], 25).LeftArm(55, -15).Lean([16, 6, 2, 16])
                .Stretch([0.94f, 1, 1.03f, 0.94f]).Determined(),
            CharacterAction.BuilderSaw => Lasting(0.6f).RightArm(Sway(28, 1, 20)).LeftArm(55).Lean(18).Twist(Sway(-12)).Determined(),
            CharacterAction.Cooking => Lasting(2.1f).RightArm(Sway(12, 3, 30), Keys.Wave(16, 3, phase: 0.25f)).LeftArm(45, -10).Lean(8)
                .Rock(Sway(3, 3)).Content(),
            CharacterAction.Dancing => Lasting(1.8f).Bounce(0.12f, 4).Rock(Sway(11, 2)).Spin(Sway(35)).Stride(25, 2).Tilt(Sway(-10, 2))
                .RightArm(20, Sway(45, 2, 70)).LeftArm(20, Sway(-45, 2, 70)).Beaming(),
            CharacterAction.WaterPlant => Lasting(2).RightArm(Sway(8, 4, 60)).Lean(Sway(4, 1, 16)).Twist(Sway(16)).Content(),
            CharacterAction.BlowWhistle => Lasting(1.2f).RightArm([0, 120, 120, 120, 0], -35).Lean([0, -15, 12, 12, 0])
                .Stretch([1, 1.12f, 0.94f, 0.96f, 1])
                .Looking(Eyes.Shut, Brows.Raised, Mouth.Ajar),
            CharacterAction.PhotoPoseHappy => Lasting(2).Breathe().RightArm(20, 115).LeftArm(0, 45).Rock(8).Tilt(8).Beaming(),
            CharacterAction.PhotoPoseMoody => Lasting(2).Breathe().Arms(70, -55).Spin(25).Glance(-25).Lean(-6)
                .Looking(Eyes.Narrow, Brows.Cross, Mouth.Smirk),
            CharacterAction.SearchingHorizon => Lasting(5).Breathe(2).RightArm(135, 12).LeftArm(-20, 15).Lean(6).Nod(-8).Twist(Sway(32))
                .Content(),
            CharacterAction.FedSuccess => Lasting(1.2f).Bounce(0.18f, 3).Arms(Sway(12, 3, 45), -30).Tilt(Sway(10)).Beaming(),
            CharacterAction.Sitting => Lasting(3).Breathe().Legs(80).Stride(10, 2).Arms(25).Content(),
            CharacterAction.Eating => Lasting(1.2f).RightArm([50, 115, 115, 50, 50], -30).LeftArm(50, -20).Nod(Sway(5, 4))
                .Looking(Eyes.Smiling, Brows.Level, Mouth.Ajar),
            _ => Lasting(2).Breathe(2).Nod(Sway(5, 3)).RightArm(Sway(22, 2, 45), 20).Content(),
        };
    }
}
