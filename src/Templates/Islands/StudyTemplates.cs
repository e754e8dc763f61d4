/*
 * Registers the microscope as an item receiver: HomesteadTemplates.Receiver joins the Study model
 * to an IdentifyMicroscope component that requires item 1120, reports IdentifyObject and spawns
 * from set 12.
 */
using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Receivers.ItemReceiverObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The naturalist's microscope, which finds out what a crusted lump really is.</summary>
internal static class StudyTemplates
{
    private const int CrustedLump = 1120, Identification = 12;

    /// <summary>
    /// The point handed to Receiver is 0.25 above Study.MicroscopeStage, so it follows the stage if
    /// the model changes; both offsets are fixed heights and must be moved by hand.
    /// </summary>
    [Template(Folder + "microscope")]
    private static SceneObject Microscope() => HomesteadTemplates.Receiver(Study.Microscope(), new IdentifyMicroscope
    {
        ActiveFeedResult = FeedResult.IdentifyObject,
        RequiredItem = CrustedLump,
        SpawnItemSet = Identification,
        SpawnDelayParameter = "microscope_study",
        ProgressBarOffset = new(0, 1.9f, 0),
        CreateItemTileOffset = new(0, 1.3f, 0),
    }, Study.MicroscopeStage + new Vector3(0, 0.25f, 0), new(1.05f, 1.4f, 0.7f));
}
