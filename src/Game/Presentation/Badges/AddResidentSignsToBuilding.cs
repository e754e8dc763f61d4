/*
 * Matches a house's signs to its residents by list position and sets each sign's icon. It runs
 * once on start, so RefreshSigns must be called again after residents or their skills change.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation.Badges;

/// <summary>Signs on a house, each with the first skill of someone who lives there, or the mark of a vacancy.</summary>
public sealed class AddResidentSignsToBuilding : Component
{
    private const int VacancyIcon = 14;

    public List<SceneObject> ResidentSigns = [];

    /// <summary>
    /// On a social island without cached data this is an empty list, so each sign shows a vacancy.
    /// </summary>
    private static List<CharacterData> Crew => GameStateManager.Instance.IsSocialIsland
        ? SaveDataManager.Instance.GetCachedSocialUserGameStateData()?.CrewData ?? []
        : GridScenePartyController.Instance.ActiveCharacterData;

    public void RefreshSigns()
    {
        if (Transform.Parent?.GetComponent<GridSceneInteractionObject>() is not { } home)
        {
            ResidentSigns.ForEach(sign => sign.SetActive(false));
            return;
        }

        Debug.Log($"Finding crew with home ID{home.mOriginalUID}");
        var residents = Crew.FindAll(member => member.home_uid == home.mOriginalUID);
        foreach (var (index, sign) in ResidentSigns.Index())
        {
            // With three signs and two residents, the third sign finds nobody and shows the
            // vacancy icon. A resident without skills gets it too, and residents beyond the last
            // sign are not shown.
            var (kind, icon) = residents.ElementAtOrDefault(index)?.skills is [var skill, ..]
                ? (DynamicAtlasManager.eItemType.Skill, skill.type)
                : (DynamicAtlasManager.eItemType.Special, VacancyIcon);
            sign.GetComponentInChildren<InventoryItemTile>()?.SetItemImage((int)kind, icon);
        }
    }

    protected override void OnStarted() => RefreshSigns();
}
