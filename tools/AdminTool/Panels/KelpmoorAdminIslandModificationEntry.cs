/*
 * Shows one modification as an island name and a line of details. IslandTitleOf names the home
 * island itself and asks MapDataManager for the name of any other.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>One modification: its island, and its uid with its kind.</summary>
public sealed class KelpmoorAdminIslandModificationEntry : Component
{
    private const int HomeIslandId = 32;

    public required Text m_IslandTitle;
    public required Text m_ModificiationType;

    public static string IslandTitleOf(int islandId) =>
        islandId == HomeIslandId ? "Home Island" : MapDataManager.Instance.GetSeaObjectName(islandId);

    public void Initialise(ObjectModification modification)
    {
        m_IslandTitle.Value = IslandTitleOf(modification.island_id);
        // A uid of 12 gives "12 : " and the kind's name, or its bare number when ModificationType
        // has no such member.
        m_ModificiationType.Value = string.Format(
            CultureInfo.InvariantCulture, "{0} : {1}", modification.uid, (ModificationType)modification.modification_type);
    }
}
