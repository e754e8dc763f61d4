using Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The sealed gallery's heavy door, its locked chests and its carved blocks. Each clip runs from shut to open.</summary>
internal static class RuinTemplates
{
    private const float LeafSwingSeconds = 2.6f;

    /// <summary>Only the leaves catch a tap, so that the frame, which stands in the walls beside the passage, takes none.</summary>
    [Template(Folder + "heavy_door")]
    private static SceneObject HeavyDoor()
    {
        var door = new CatacombsHeavyDoorObject { CamFocusPosition = new(0, 0.9f, 0) };
        var swing = new AnimationClip("Open", LeafSwingSeconds)
            .Turn("LeftLeaf", Vector3.Up, [0, -8, -60, -96, -92]).Turn("RightLeaf", Vector3.Up, [0, 8, 60, 96, 92]);
        var leaves = new Bounds(new Vector3(0, Catacombs.LeafHeight / 2, 0), new Vector3(1, Catacombs.LeafHeight, 0.3f));
        return Catacombs.DoorFrame().TappableWithin(door, InteractionType.Open, leaves)
            .Add(Catacombs.DoorLeaf().ToObject("LeftLeaf").Placed(-Catacombs.LeafWidth, 0, 0))
            .Add(Catacombs.DoorLeaf().Scale(-1, 1, 1).ToObject("RightLeaf").Placed(Catacombs.LeafWidth, 0, 0))
            .With(new AnimationPlayer { Clips = [swing] }, Sfx.Source("door"));
    }

    [Template(Folder + "locked_chest")]
    private static SceneObject Chest()
    {
        var chest = new LockedChest { CreateItemTileOffset = new(0, 0.6f, 0), CamFocusPosition = new(0, 0.3f, 0) };
        var open = new AnimationClip("Open", 0.8f).Turn("Lid", Vector3.Right, [0, -6, 120, 98, 108]).Squash("Box", [1, 1.05f, 0.85f, 1.1f, 1]);
        return Model.Empty.Tappable(chest, InteractionType.Open, Vector3.One)
            .Add(Catacombs.LockedChestBox().ToObject("Box").Add(Cargo.ChestLid().ToObject("Lid").Placed(Cargo.ChestHinge)))
            .With(new AnimationPlayer { Clips = [open] }, Sfx.Source("chest"));
    }

    /// <summary>Its pushes are worked out from the cells around it when the island is built.</summary>
    [Template(Folder + "push_block")]
    private static SceneObject Block() => Catacombs.Block().Tappable(new PushableObject(), InteractionType.PushUp, new Vector3(1, 0.9f, 1));
}
