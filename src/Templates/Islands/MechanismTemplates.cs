/*
 * Builds the island's moving fixtures: chest, lever, pressure plate, gates and sinking bollard,
 * with the idol and arrow that go with the plate. Clips find their moving parts by object name, so
 * the names given to ToObject must match those in the clips. The lever carries a ConnectionOutput,
 * while the wired gate and the bollard carry a ConnectionInput; the story gate has neither and
 * toggles by event key. Both gates come from Gate, which differs only by the behaviour and colour
 * passed in.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>Chests, levers, and the gates that levers and event keys open. Each clip runs from shut to open.</summary>
internal static class MechanismTemplates
{
    /// <summary>
    /// LeverThrow is the handle's lean in degrees to either side of upright; GateHinge is each
    /// leaf's distance from the middle of the gateway, which puts the hinges 0.92 apart.
    /// </summary>
    private const float LeverThrow = 38, GateHinge = 0.46f;

    private static Vector3 Cell => Vector3.One;

    [Template(Folder + "chest")]
    private static SceneObject Chest()
    {
        var chest = new GridSceneInteractionObject { CreateItemTileOffset = new(0, 0.6f, 0) };
        // The lid swings past its resting angle to 120, falls back to 98 and settles at 108. It is
        // a child of the box, so it follows the box's squash.
        var open = new AnimationClip("Open", 0.6f).Turn("Lid", Vector3.Right, [0, 120, 98, 108]).Squash("Box", [1, 0.85f, 1.1f, 1]);
        return Model.Empty.Tappable(chest, InteractionType.Open, Cell)
            .Add(Cargo.ChestBox().ToObject("Box").Add(Cargo.ChestLid().ToObject("Lid").Placed(Cargo.ChestHinge)))
            .With(new AnimationPlayer { Clips = [open] }, Sfx.Source("chest"));
    }

    [Template(Folder + "lever")]
    private static SceneObject Lever()
    {
        // The handle's model already leans by LeverThrow, so the clip starts at 0 and must turn
        // twice that to lean as far the other way: to -83.6, a little too far, then back to -76.
        var pull = new AnimationClip("Pull", 0.4f).Turn("Handle", Vector3.Forward, [0, -LeverThrow, -2.2f * LeverThrow, -2 * LeverThrow]);
        return Mechanisms.LeverBase().Tappable(new GridSceneInteractionObject(), InteractionType.ActivateSwitch, Cell)
            .Add(Mechanisms.LeverHandle().Roll(LeverThrow).ToObject("Handle").Placed(0, 0.32f, 0))
            .With(new ConnectionOutput(), new AnimationPlayer { Clips = [pull] }, Sfx.Source("lever"));
    }

    /// <summary>Takes the idol from the bag, sinks under it and opens what its level names.</summary>
    [Template(Folder + "push_plate")]
    private static SceneObject PushPlate()
    {
        // The top is an object apart from the frame, so that the button can move it while the
        // frame stays put.
        var top = Mechanisms.PlateTop().ToObject("Top");
        var plate = new PlaceFurnitureButton { TopButtonObject = top, CamFocusPosition = new(0, 0.5f, 0) };
        return Mechanisms.PlateFrame().Tappable(plate, InteractionType.Talk, new Vector3(1, 0.4f, 1)).Add(top).With(new PressureSwitchObject());
    }

    /// <summary>The idol that a pressure plate takes, as it stands on the plate.</summary>
    [Template(Folder + "plate_furniture")]
    private static SceneObject PlateIdol() => Stonework.Idol().Scale(0.42f).At(0, 0.12f, 0).ToObject();

    /// <summary>Floats over a piece that may be lifted off its plate, bobbing upwards.</summary>
    [Template("Effects/DragUpArrow")]
    private static SceneObject DragUpArrow()
    {
        var bob = new AnimationClip("Bob", 0.9f, WrapMode.Loop).Move("Arrow", Vector3.Up, Keys.Wave(0.12f));
        // A thin shaft joined to a triangular head 0.44 wide and 0.26 long; the head is pitched to
        // line up with the shaft.
        var arrow = (Shape.Box(0.12f, 0.34f, 0.05f).Raised(-0.34f) + Shape.Slab(0.06f, (-0.22f, 0), (0.22f, 0), (0, 0.26f)).Pitch(-90))
            .Paint(Palette.Gold, Palette.Lamplight).Glowing();
        // PlayOnEnable is set because nothing else here starts the loop.
        return new SceneObject().Add(arrow.ToObject("Arrow", Materials.Unlit).Placed(0, 1.3f, 0)).With(new AnimationPlayer { Clips = [bob], PlayOnEnable = true });
    }

    [Template(Folder + "gate")]
    private static SceneObject WiredGate() => Gate(new DooredGate(), Palette.Coral).With(new ConnectionInput());

    [Template(Folder + "story_gate")]
    private static SceneObject StoryGate() => Gate(new DooredGate { EventKeyToggle = true }, Palette.Teal);

    /// <summary>
    /// Once active, the bollard is offset 0.93 downwards. Each direction gets its own Grinding
    /// object, so the two fields don't share one instance.
    /// </summary>
    [Template(Folder + "sinking_bollard")]
    private static SceneObject Bollard() => new SceneObject().Add(Mechanisms.Bollard().ToObject()).With(
        new ConnectionInput { ActivationTime = 0.3f },
        new ActivatedGridBlocker
        {
            ActivationOffset = new(0, -0.93f, 0),
            ActivateSpawnObject = Grinding(),
            DeactivateSpawnObject = Grinding(),
        });

    private static SceneObject Grinding() => Fx.Effect(Fx.Dust()).With(Sfx.OnAppear("stone_door_slide"));

    /// <summary>It has no collider, so that a tap on the open gateway is a tap on the ground.</summary>
    private static SceneObject Gate(DooredGate gate, Color color)
    {
        // An empty list leaves the gate with no interaction of its own; it opens through its
        // connection or event key.
        gate.validInteractions = [];
        var leaf = Mechanisms.GateLeaf(color);
        // The leaves turn by equal and opposite angles, swinging 14 degrees past square before
        // settling at 90.
        var swing = new AnimationClip("Open", 0.9f)
            .Turn("Left", Vector3.Up, [0, -60, -104, -90]).Turn("Right", Vector3.Up, [0, 60, 104, 90]);
        // The right leaf is the left one mirrored in X, so one model serves both, and each is
        // placed at its own hinge, the point it turns about.
        return new SceneObject()
            .Add(Mechanisms.GatePosts().ToObject(), leaf.ToObject("Left").Placed(-GateHinge, 0, 0))
            .Add(leaf.Scale(-1, 1, 1).ToObject("Right").Placed(GateHinge, 0, 0))
            .With(gate, new AnimationPlayer { Clips = [swing] }, Sfx.Source("door"));
    }
}
