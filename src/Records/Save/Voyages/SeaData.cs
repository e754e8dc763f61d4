namespace Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

/// <summary>Progress on the sea map.</summary>
public sealed class SeaData
{
    /// <summary>Ids of the unlocked sea regions, each once, in the order unlocked.</summary>
    [Field(1), RefersTo(IdSpace.Region)] public int[]? active_regions;

    /// <summary>Visit count of each sea object.</summary>
    [Field(2)] public List<VisitedSeaObjectData>? visited_sea_objects;

    /// <summary>Friends whose islands are placed on the sea map.</summary>
    [Field(3)] public List<SocialIslandFriendData>? social_island_friends;
}
