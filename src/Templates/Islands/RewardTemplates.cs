/*
 * Assembles two objects that the player can tap. The board is one model with its interaction
 * attached, while the prize machine is a small tree: a root with collider and controller, a model
 * with cabinet and hinged lid, and a glow beside it. The controller is given the very player and
 * particles that sit lower in that tree, so each has to be both referenced and attached.
 */
using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The home island's council board, where mandates are bought, and the prize machine, which pays trophy rewards.</summary>
internal static class RewardTemplates
{
    private const float LidOpenSeconds = 0.6f, LidOpenDegrees = 75;

    [Template(Folder + "mandates_board")]
    private static SceneObject MandatesBoard() =>
        Council.MandatesBoard().Tappable(new MandatesBoardObject { CamFocusOffset = new(-1.5f, 1.5f, -4.5f) }, InteractionType.Talk, new(1.8f, 1.9f, 0.4f));

    /// <summary>Its lid swings up to pay; specks of lamplight drift round it while a reward waits.</summary>
    [Template(Folder + "prize_machine")]
    private static SceneObject RewardMachine()
    {
        // The lid passes its resting angle, from 0 to 82.5 and back to 75 degrees. The clip names
        // its target "Lid", which must match the object made below.
        var open = new AnimationClip("Open", LidOpenSeconds, WrapMode.ClampForever).Turn("Lid", Vector3.UnitX, [0, LidOpenDegrees * 1.1f, LidOpenDegrees]);
        var lid = PrizeMachine.Lid().ToObject("Lid").Placed(PrizeMachine.LidHinge);
        var player = new AnimationPlayer { Clips = [open] };
        var model = new SceneObject("Model").With(player).Add(PrizeMachine.Cabinet().ToObject("Cabinet"), lid);
        var glow = Fx.Motes(new Vector3(1.2f, 1.4f, 1.2f), perSecond: 9).Tinted(Palette.Gold, Palette.Lamplight);
        var sparkle = new SceneObject("Glow").Placed(new Vector3(0, 0.9f, 0)).With(glow);
        var machine = new AchievementRewardDeviceController { OpenAnimation = player, ReadyParticles = glow, validInteractions = [InteractionType.Open] };
        return new SceneObject("PrizeMachine").With(new BoxCollider { Center = new(0, 0.8f, 0), Size = new(1, 1.6f, 0.9f) }, machine).Add(model, sparkle);
    }
}
