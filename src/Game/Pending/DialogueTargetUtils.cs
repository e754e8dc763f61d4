/*
 * A search for dialogue targets gives a fresh empty list, whatever the filters, so callers can
 * loop over it without a null check.
 */
namespace Quillhaven.Kelpmoor.Game.Dialogue;

public static partial class DialogueTargetUtils
{
    public static List<DialogueTarget> FindTargets(
        int islandId,
        int target,
        bool searchingForType,
        bool includeBuildings,
        bool includeDestroyedObjectsIfOtherIsland,
        bool removeModificationsIfOtherIsland,
        int numTargets,
        List<GridItemProperty>? filters,
        bool forceLoadDataIfSameIsland) => [];
}
