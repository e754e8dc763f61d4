namespace Quillhaven.Kelpmoor.Game.Records.Save.Maps;

/// <summary>One added subsection.</summary>
public sealed class AddedSubsectionDiffData
{
    /// <summary>Reference uid the new subsection takes: the uid of the building that leads into it.</summary>
    [Field(1)] public int refuid;

    /// <summary>Island asset id of the building whose interior template is copied in.</summary>
    [Field(2), RefersTo(IdSpace.Asset)] public int assetid;
}
