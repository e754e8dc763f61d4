namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>One floor tile set of a world.</summary>
public sealed class FloorTileSetData
{
    [Field(1), Defines(IdSpace.Terrain)] public int id;
    [Field(2), Holds("GameData.Decorations.DecorationDataManager+FloorTileSetDataType")] public int floorTileSetDataType;

    /// <summary>Indices of the set's tile pictures in the floor atlas.</summary>
    [Field(3)] public List<int>? tilePositions;

    /// <summary>Column of the set's cliff texture, in eighths of the cliff texture's width.</summary>
    [Field(4)] public int wallIndex;

    /// <summary>Translation key of the set's name, listed per world in the floor set names.</summary>
    [Field(5), TextKey] public string? titleKey;

    [Field(6), Holds("Presentation.Characters.BaseCharacterMovementController+FootstepSound")] public int footstepSoundType;
}
