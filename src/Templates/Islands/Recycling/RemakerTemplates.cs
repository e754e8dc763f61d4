/*
 * Builds the recycle machine as a root that takes taps and plays the sound, over a "Model" child
 * that holds the moving parts. The hum clip, flywheel and smoke run side by side and share no
 * state.
 */
using Quillhaven.Kelpmoor.Game.Island.Home.Recycling;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands.Recycling;

/// <summary>The recycle machine on the home island: it hums, puffs from its stovepipe and turns its flywheel while it waits.</summary>
internal static class RemakerTemplates
{
    private const float HumSeconds = 1.6f;

    [Template(IslandObjects.Folder + "recycle_machine")]
    private static SceneObject Machine()
    {
        // The clip finds the cabinet by name, so the flywheel and puffs beside it are not
        // squashed. Its keys start and end at 1, so the loop joins without a jump.
        var hum = new AnimationClip("Hum", HumSeconds, WrapMode.Loop).Squash("Cabinet", [1, 1.02f, 0.99f, 1]);
        var flywheel = Remaker.Flywheel().ToObject("Flywheel").Placed(Remaker.FlywheelPlace).With(new AutoRotate { RotateAmount = new(120, 0, 0) });
        var puffs = new SceneObject("Puffs").Placed(Remaker.StackTop).With(Fx.Smoke(perSecond: 1.5f).Tinted(Palette.PaleStone));
        var cabinet = Remaker.Cabinet().ToObject("Cabinet");
        var body = new SceneObject("Model").With(new AnimationPlayer { Clips = [hum] }).Add(cabinet, flywheel, puffs);
        var machine = new RecycleMachine { validInteractions = [InteractionType.BuySell] };
        return new SceneObject().With(new BoxCollider { Center = new(0, 0.9f, 0), Size = new(1, 1.8f, 1) }, machine, Sfx.Ambient("machine")).Add(body);
    }
}
