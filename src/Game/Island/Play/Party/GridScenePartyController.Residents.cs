/*
 * Fills an island with people who are not walking with the party. Nearly every path picks a cell,
 * has the generic Create build a map item there, and then sets up the component that comes back,
 * giving up quietly when there is none. Home island residents come from the party's own character
 * list and the visitor manager, and a friend's crew from the cached social game state. Traders
 * differ in needing a matching stand on the map, beside which they are placed. The current scene
 * and its map must be set before any of this runs.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// People who stand about on the home island, or on a friend's: retired crew, traders and visitors.
public sealed partial class GridScenePartyController
{
    /// <summary>
    /// NoMapUid goes into mOriginalUID of hires and the friend's captain; NoStand is the result
    /// that means a skill has no trader stand.
    /// </summary>
    private const int NoMapUid = -1, NoStand = -1;

    /// <summary>The island asset that stands for one of a friend's crew, looked at only.</summary>
    private const int SocialCrewAsset = 4202;
    private const int WestwardStroll = 6, ShortestStroll = 10, LongestStroll = 20;

    /// <summary>
    /// Fixed map cells, while the other visitor positions are offsets from the map's start, so
    /// these two must be changed by hand if the market moves.
    /// </summary>
    private static readonly GridPoint MarketCentre = new(40, 18), BehindMarket = new(40, 23);

    public void AddResidentCharactersToHomeIsland()
    {
        // Without a scene nobody is placed, visitors included.
        if (!gridSceneManager.Exists)
            return;

        foreach (var member in ActiveCharacterData)
        {
            // A trader who can't be placed is logged by the call or left out, and the loop goes on
            // with the next member.
            if (Is(member, CharacterStatus.TraderActive))
                AddTraderToHomeIsland(member);
            if (!Is(member, CharacterStatus.Retired))
                continue;

            Debug.Log($"Adding retired char {member.name}");
            var cell = RandomCell(allowConnections: false);
            CreateRehireCharacterObjectAt(cell.x, cell.y, member);
        }

        // Stands outside the loop, so visitors arrive even when no member is retired or trading.
        IslandVisitorManager.Instance.GetAllValidVisitors().ForEach(CreateVisitorCharacter);
    }

    /// <summary>
    /// The friend's crew stroll about and greet the party; the friend's captain strolls about too, but has nothing to say as a member
    /// of their own crew, who tells the party that the captain is out.
    /// </summary>
    public void AddSocialCrewToSocialIsland()
    {
        // Missing social data or a missing crew list becomes an empty list, and nobody is added.
        var crew = Save.GetCachedSocialUserGameStateData()?.CrewData ?? [];
        for (var index = 0; index < crew.Count; index++)
        {
            var member = crew[index];
            Debug.Log($"Adding social char {member.name}");
            var cell = RandomCell(allowConnections: true);
            if (member.captain)
                CreateSocialCaptainAt(cell, index);
            else
                CreateSocialCharacterObjectAt(cell.x, cell.y, member);
        }
    }

    public void CreateRehireCharacterObjectAt(int tx, int ty, CharacterData charData) =>
        CreateHireObject(new(tx, ty), HireCrewObject.HireCharacterType.RetiredHireCharacter, charData);

    public void CreateSocialCharacterObjectAt(int tx, int ty, CharacterData charData) =>
        CreateHireObject(new(tx, ty), HireCrewObject.HireCharacterType.SocialHireCharacter, charData);

    private void CreateSocialCaptainAt(GridPoint cell, int crewIndex)
    {
        if (Create<SocialCrewCharacter>(SocialCrewAsset, cell) is not { } captain)
            return;

        // This is the position in the friend's CrewData list, not a character id, so it matches
        // only while that list keeps its order.
        captain.characterIndex = crewIndex;
        captain.mOriginalUID = NoMapUid;
    }

    public SceneObject? AddTraderToHomeIsland(CharacterData tCharacterData)
    {
        // Only the first skill counts. The nullable cast keeps "no skills" as null instead of
        // turning it into the skill numbered 0.
        var skill = (SkillType?)tCharacterData.skills.FirstOrDefault()?.type;
        var standId = skill is { } trade ? IslandObjectDataManager.GetTraderStandObjectForSkill(trade) : NoStand;
        // The two failures are logged apart: no stand is known for the skill, or the stand is
        // known but none is on the map. When several are on the map, the first point is used.
        if (standId == NoStand)
            Debug.LogError("Cant find required trader stand for trader skill " + skill);
        else if (Scene.currentMapSource.GetPointsForObjectWithId(standId) is [var stand, ..])
            return CreateTraderCharacterObjectNearStand(stand, tCharacterData);
        else
            Debug.LogError($"No matching trader stand for {skill} looking for item {standId}");
        return null;
    }

    public SceneObject? CreateTraderCharacterObjectNearStand(GridPoint standPosition, CharacterData charData)
    {
        // The stand is checked first, so no trader is built when the cell holds none. The trader
        // goes one cell further along x: a stand at (12, 7) gives (13, 7).
        if (Scene.GetObjectAtGrid(standPosition.x, standPosition.y)?.GetComponent<TraderStand>() is not { } stand
            || Create<TraderObject>(MapSource.TraderItem, standPosition with { x = standPosition.x + 1 }) is not { } trader)
            return null;

        trader.SetupTrader(charData, stand);
        // Traders carry their own uid here, where retired and social hires get NoMapUid.
        trader.mOriginalUID = charData.uid;
        // As a child of the stand, the trader follows its transform.
        trader.Transform.SetParent(stand.Transform);
        return trader.SceneObject;
    }

    public void CreateVisitorCharacter(IslandVisitorData visitorData)
    {
        var cell = CellForVisitor((IslandVisitorManager.MapPosition)visitorData.MapPosition);
        // Visitor types outside these two groups create nothing.
        switch ((IslandVisitorManager.VisitorType)visitorData.VisitorType)
        {
            case IslandVisitorManager.VisitorType.DayVisitor or IslandVisitorManager.VisitorType.QuestGiver:
                Create<DialogueObject>(MapSource.DialogueObjectTile, cell)?.SetVisitorData(visitorData);
                break;
            case IslandVisitorManager.VisitorType.WaitingCrew or IslandVisitorManager.VisitorType.WaitingTrader:
                Create<HireCrewObject>(MapSource.HireCrewItem, cell)?.SetIslandVisitorData(visitorData);
                break;
        }
    }

    private GridPoint CellForVisitor(IslandVisitorManager.MapPosition position)
    {
        var map = Scene.currentMapSource;
        // Most positions are measured from here. With a start of (20, 10), the random search
        // begins at (25, 18), the dock cell is (20, 12) and the waiting cell (30, 13).
        var (x, y) = map.FindGridStartPosition();
        // The arm guarded by boat_enabled must stay above the one it shares a position with: until
        // that key is above 0, DedovoAutoPosition falls through to the dock cell. Unlisted
        // positions get the default cell.
        return position switch
        {
            IslandVisitorManager.MapPosition.Random =>
                map.GetRandomAccessiblePointForInteraction(
                    new(x + 5, y + 8), WestwardStroll, ShortestStroll, LongestStroll, allowConnected: false),
            IslandVisitorManager.MapPosition.DedovoAutoPosition when Save.GetEventKey("boat_enabled") > 0 => BehindMarket,
            IslandVisitorManager.MapPosition.DockStartPosition or IslandVisitorManager.MapPosition.DedovoAutoPosition => new(x, y + 2),
            IslandVisitorManager.MapPosition.WaitingResidentPosition => new(x + 10, y + 3),
            IslandVisitorManager.MapPosition.CenterOfMarketArea => MarketCentre,
            _ => default,
        };
    }

    private GridPoint RandomCell(bool allowConnections) =>
        Scene.currentMapSource.GetRandomAccessiblePoint(Scene.currentMapSource.FindGridStartPosition(), allowConnections);

    /// <summary>
    /// Null when the builder makes nothing or the item has no such component, so callers must test
    /// the result before using it.
    /// </summary>
    private T? Create<T>(int asset, GridPoint cell) where T : Component =>
        Scene.mGridSceneBuilder.CreateItemAt(new CellRequest(cell.x, cell.y, asset))?.GetComponent<T>();

    private void CreateHireObject(GridPoint cell, HireCrewObject.HireCharacterType type, CharacterData member)
    {
        if (Create<HireCrewObject>(MapSource.HireCrewItem, cell) is not { } candidate)
            return;

        candidate.SetHireCharacterType(type, member);
        candidate.mOriginalUID = NoMapUid;
    }
}
