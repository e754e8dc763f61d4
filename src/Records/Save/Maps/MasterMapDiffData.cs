namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>The differences of one island.</summary>
public sealed class MasterMapDiffData
{
    /// <summary>One entry per changed subsection.</summary>
    [Field(1)] public List<MapSubsectionDiffData>? map_diff_data;

    /// <summary>Subsections added by the player, in the order added.</summary>
    [Field(2)] public List<AddedSubsectionDiffData>? added_subsections;

    [Field(3)] public List<GridItemPropertyList>? properties;

    /// <summary>Unused.</summary>
    [Field(4)] public int version;

    /// <summary>
    /// Highest uid in use on the merged island; raised whenever a change uses a larger uid, and on merging it replaces the template's.
    /// </summary>
    [Field(5)] public int max_uid;
}
