/*
 * Answers questions about the crew by filtering ActiveCharacterData anew on each call, so results
 * follow changes to the records at once. The private helpers Is, IsPet, SkillsOf and CrewSkills
 * hold the shared tests, and the public members combine them. Two exceptions are worth knowing:
 * the temporary companion is looked up through the character objects in AllCharacters, and
 * CaptainIsMale is a stored value that changes only when CheckCharacterGender runs.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Play.Party;

// Questions about the crew list.
public sealed partial class GridScenePartyController
{
    private const float RehireCostFactor = 0.1f;

    public bool CaptainIsMale { get; private set; } = true;

    /// <summary>
    /// Each read builds a new list, so adding to or removing from it does not change the crew.
    /// </summary>
    public List<CharacterData> CrewCharacters => [.. People.Where(member => !member.captain && Is(member, CharacterStatus.Regular))];

    /// <summary>Retired members, and those away training, too.</summary>
    public List<CharacterData> AllCrewCharacters =>
        [.. People.Where(member => !member.captain && !Is(member, CharacterStatus.TraderActive))];

    public List<CharacterData> PetCharacters => AllPetCharacters.FindAll(pet => Is(pet, CharacterStatus.Regular));

    public List<CharacterData> AllPetCharacters => ActiveCharacterData.FindAll(member => IsPet(member) && !member.temporary);

    public List<CharacterData> AllTraderCharacters => [.. People.Where(member => Is(member, CharacterStatus.TraderActive))];

    public int NumTemporaryCharacters => ActiveCharacterData.Count(member => member.temporary);

    /// <summary>
    /// The captain, pets, traders and temporary companions take no crew place. With a capacity of
    /// 5, four regular members leave room and five do not.
    /// </summary>
    public bool CapacityForNewCrewOnBoat => CrewCharacters.Count < PlayerBoatDataManager.Instance.CrewCapacity;

    public bool CapacityForHirePetOnBoat => PetCharacters.Count < PlayerBoatDataManager.Instance.PetCapacity;

    /// <summary>
    /// There is room for one temporary companion at a time.
    /// </summary>
    public bool SpaceForTemporaryCharacter => GetTemporaryCharacter() is null;

    public CharacterData? CaptainCharacterData => ActiveCharacterData.Find(member => member.captain);

    /// <summary>
    /// A captain without a name gives an empty string; the placeholder means there is no captain at
    /// all.
    /// </summary>
    public string CaptainName => CaptainCharacterData is { } captain ? captain.name ?? "" : "NO_CAPT_NAME";

    /// <summary>
    /// Evaluated lazily, so the public properties copy it into a list to fix the result.
    /// </summary>
    private IEnumerable<CharacterData> People => ActiveCharacterData.Where(member => !IsPet(member) && !member.temporary);

    /// <summary>
    /// Wider than People in one way: the captain, pets and temporary companions all pass if their
    /// status is Regular.
    /// </summary>
    private IEnumerable<CharacterData> RegularCharacters => ActiveCharacterData.Where(member => Is(member, CharacterStatus.Regular));

    /// <summary>
    /// Relies on the enum's order: every value between the two ends counts, so a new trader skill
    /// must be numbered inside them.
    /// </summary>
    public static bool IsTraderSkill(SkillType skill) => skill is >= SkillType.TraderFish and <= SkillType.TraderWoodwork;

    public static float GetRehireCostFactor() => RehireCostFactor;

    /// <summary>
    /// False when the definition or its accessory list is null. The tag is tested on the asset
    /// found from race, variation and accessory together.
    /// </summary>
    public static bool avatar_definitionHasAccessoryTag(CharacterDefinition? avatarDef, int tagId) =>
        avatarDef?.accessories is { } worn && worn.Any(item => CustomCharacter.AssetContainsTag(
            CharacterAccessoriesManager.GetAccessoryAssetDefinition(avatarDef.race, item.variation, item.accessory), tagId));

    public SceneObject? GetTemporaryCharacter() => AllCharacters.Find(holder => MoverOf(holder).CharData is { temporary: true });

    public bool TestHasCharacterInCrew(int IslandId, int SourceUID) => GetCharacterFromUID(IslandId, SourceUID) is not null;

    /// <summary>
    /// Both numbers must match; a uid alone does not identify a member here.
    /// </summary>
    public CharacterData? GetCharacterFromUID(int islandId, int uid) =>
        ActiveCharacterData.Find(member => member.island == islandId && member.uid == uid);

    public CharacterData? GetCharacterDataWithId(int id) => ActiveCharacterData.Find(member => member.id == id);

    public bool TestIsCrewCharacter(CharacterData record) => ActiveCharacterData.Contains(record);

    /// <summary>
    /// An unknown id is logged and reported as Retired, so callers can't tell it from a real
    /// retired member.
    /// </summary>
    public CharacterStatus GetCharacterStatus(int charId)
    {
        if (GetCharacterDataWithId(charId) is { } member)
            return (CharacterStatus)member.status;

        Debug.LogError("Should never get here");
        return CharacterStatus.Retired;
    }

    public int GetCharIdForSkill(SkillType tSkillType) => GetFirstCharacterWithSkill(tSkillType)?.id ?? -1;

    /// <summary>
    /// Takes the first match in list order whatever the status, so a retired member or a trader can
    /// be returned.
    /// </summary>
    public CharacterData? GetFirstCharacterWithSkill(SkillType tSkillType) =>
        ActiveCharacterData.Find(member => SkillsOf(member, tSkillType).Any());

    /// <summary>
    /// The level is a minimum: asking for 2 accepts 2 and 3. Asking for 0 still needs somebody who
    /// has the skill.
    /// </summary>
    public bool TestPartyHasSkill(SkillType tSkillType, bool includeRetired, int level) =>
        CrewSkills(tSkillType, includeRetired).Any(skill => skill.level >= level);

    /// <summary>The level of the first member who has the skill.</summary>
    public int GetMaxSkillLevel(SkillType tSkillType, bool includeRetired) =>
        CrewSkills(tSkillType, includeRetired).FirstOrDefault()?.level ?? 0;

    public bool CharacterInPartyHasAccessoryTag(int tagId) =>
        RegularCharacters.Any(member => avatar_definitionHasAccessoryTag(member.avatar_definition, tagId));

    /// <summary>
    /// A member without an avatar definition compares as null and never matches.
    /// </summary>
    public bool PartyHasRace(int raceId) => RegularCharacters.Any(member => member.avatar_definition?.race == raceId);

    /// <summary>
    /// Without a captain the earlier value stays, which is true at the start. A captain without an
    /// avatar definition sets it to false.
    /// </summary>
    public void CheckCharacterGender()
    {
        if (ActiveCharacterData.FindLast(member => member.captain) is { } captain)
            CaptainIsMale = captain.avatar_definition?.sex == CharacterAccessoriesManager.Male;
    }

    private static bool Is(CharacterData member, CharacterStatus status) => (CharacterStatus)member.status == status;

    /// <summary>
    /// Without an avatar definition a member is taken for a person, not a pet.
    /// </summary>
    private static bool IsPet(CharacterData? member) => member?.avatar_definition is { } look && CharacterAccessoriesManager.IsPet(look);

    private static IEnumerable<CharacterSkill> SkillsOf(CharacterData member, SkillType type) =>
        member.skills.Where(skill => skill.type == (int)type);

    /// <summary>
    /// Passing true takes the whole list, so traders and other statuses come in along with the
    /// retired. Skills keep the order of the members, which decides what FirstOrDefault picks.
    /// </summary>
    private IEnumerable<CharacterSkill> CrewSkills(SkillType type, bool includeRetired) =>
        (includeRetired ? ActiveCharacterData : RegularCharacters).SelectMany(member => SkillsOf(member, type));
}
