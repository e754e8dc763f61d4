using System.Globalization;
using Quillhaven.Kelpmoor.Game.Records.Content.Creatures;
using Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;
using Quillhaven.Kelpmoor.Game.Records.Content.Shops;
using Quillhaven.Kelpmoor.Game.Records.Save.Crew;

namespace Quillhaven.Kelpmoor.Server.Content;

// What a hire costs, which lines bring a member to the crew, and how fast their hit points come back.
public sealed partial class PriceBook
{
    private const string HitPointRateSetting = "recharge_hit_points_per_second";
    private static readonly string[] CrewBadgeSettings = ["power_badge_character_lvl1", "power_badge_character_lvl2"];

    /// <summary>
    /// The most hit points that a member regains in a second: the settings' rate, raised by the highest crew badge that clothing
    /// may give, as the server does not know who walks in the party and what they wear.
    /// </summary>
    public double HitPointsPerSecond
    {
        get
        {
            var settings = mBook.Value.Settings;
            var badge = CrewBadgeSettings.Max(name => Math.Max(0f, settings.GetValueOrDefault(name)));
            return Math.Max(0f, settings.GetValueOrDefault(HitPointRateSetting)) * (1 + (double)badge);
        }
    }

    private const string HireAsset = "hire_crew";
    private const string LentPetAsset = "lent_dog";
    private const string FugitiveAsset = "fugitive";
    private const string HireAmountProperty = "hire_amount";
    private const string HireRequirementProperty = "hire_requirement";
    private const string SkillsProperty = "skills";
    private const string LookProperty = "character_data";
    private const string RaceTrait = "race:";

    /// <summary>What a hire that the level lays costs where it names no price, as the game has it.</summary>
    private const int DefaultHireAmount = 1000;

    /// <summary>What a level's hire is paid in, as levels number it; the last is a piece handed over, not currency.</summary>
    private enum HireRequirement
    {
        Pearls,
        Coins,
        Item,
    }

    private Dictionary<int, Price>? mVisitorHires;
    private Dictionary<int, List<int>>? mVisitorSkills;
    private Dictionary<string, HashSet<int>>? mPoolRequirements;

    /// <summary>What the errands that each pool of the content draws from ask, by the pool's id.</summary>
    private Dictionary<string, HashSet<int>> PoolRequirements => LazyInitializer.EnsureInitialized(ref mPoolRequirements, () =>
        (content.Definition<AllDialogueData>("Dialogues").DialoguePools ?? [])
            .Where(pool => pool.id is not null)
            .GroupBy(pool => pool.id!)
            .ToDictionary(pools => pools.Key, pools => pools.SelectMany(pool => pool.DialogueTemplates)
                .Select(template => template.DialogueDataTemplate?.DialogueRequirement ?? (int)DialogueRequirementType.ReqNone).ToHashSet()));

    private Dictionary<int, Price> VisitorHires => LazyInitializer.EnsureInitialized(ref mVisitorHires, () =>
        (content.Definition<IslandVisitorDataContainer>("IslandVisitors").IslandVisitors ?? [])
            .DistinctBy(visitor => visitor.id)
            .ToDictionary(visitor => visitor.id, visitor => new Price(visitor.HireCurrency, visitor.HireCost)));

    /// <summary>
    /// What the hire that the island's shipped level lays with the uid costs: nothing in currency for one paid in a piece. Null where
    /// the level lays no hire there.
    /// </summary>
    public Price? HirePrice(int islandId, int uid)
    {
        if (LevelAsset(islandId, uid) != HireAsset || mBook.Value.Levels.GetValueOrDefault(islandId) is not { } level)
            return null;

        var amount = FindProperty(level.object_property_list, uid, HireAmountProperty)?.int_values is [var named, ..] ? named : DefaultHireAmount;
        return (FindProperty(level.object_property_list, uid, HireRequirementProperty)?.int_values is [var required, ..] ? (HireRequirement)required : HireRequirement.Coins) switch
        {
            HireRequirement.Pearls => new Price((int)eCurrencyType.Pearls, amount),
            HireRequirement.Coins => new Price((int)eCurrencyType.Coins, amount),
            _ => new Price((int)eCurrencyType.Coins, 0),
        };
    }

    private Dictionary<int, List<int>> VisitorSkillLists => LazyInitializer.EnsureInitialized(ref mVisitorSkills, () =>
        (content.Definition<IslandVisitorDataContainer>("IslandVisitors").IslandVisitors ?? [])
            .DistinctBy(visitor => visitor.id)
            .ToDictionary(visitor => visitor.id, visitor => visitor.Skills ?? []));

    /// <summary>
    /// The skills that the object with the uid gives the one it brings to the crew, by the island's level (the home island's as the
    /// save holds it): none where it names none.
    /// </summary>
    public IReadOnlyList<int> ObjectSkills(GameSaveData save, int islandId, int uid) =>
        ((islandId == HomeIsland ? FindProperty(save.HomeIsland?.object_property_list, uid, SkillsProperty) : null)
            ?? FindProperty(mBook.Value.Levels.GetValueOrDefault(islandId)?.object_property_list, uid, SkillsProperty))?.int_values ?? [];

    /// <summary>
    /// Whether the object with the uid that the island's level lays (the home island's as the save holds it) has a pet's look, as the
    /// game reads its race from the look that the level writes.
    /// </summary>
    public bool LooksLikeAPet(GameSaveData save, int islandId, int uid) =>
        RaceIn(((islandId == HomeIsland ? FindProperty(save.HomeIsland?.object_property_list, uid, LookProperty) : null)
            ?? FindProperty(mBook.Value.Levels.GetValueOrDefault(islandId)?.object_property_list, uid, LookProperty))?.string_value)
        >= CharacterDefinition.FirstPetRace;

    /// <summary>The race that a level's look names first, as "race:N,age:N,..."; null for a look that names none.</summary>
    private static int? RaceIn(string? look) =>
        look?.Split(',').FirstOrDefault(trait => trait.StartsWith(RaceTrait, StringComparison.Ordinal)) is { } race
        && int.TryParse(race.AsSpan(RaceTrait.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    /// <summary>The skills that the visitor brings to the crew: none for a visitor the content has not.</summary>
    public IReadOnlyList<int> VisitorSkills(int visitorId) => VisitorSkillLists.GetValueOrDefault(visitorId) ?? [];

    /// <summary>Whether the island's shipped level lays a pet with the uid that its owner lends the crew for the visit.</summary>
    public bool IsLentPet(int islandId, int uid) => LevelAsset(islandId, uid) == LentPetAsset;

    /// <summary>The conditions under which the island's shipped level lays the object with the uid: none for one it lays always.</summary>
    public IReadOnlyList<DialogueCondition> LevelConditions(int islandId, int uid) =>
        mBook.Value.Levels.GetValueOrDefault(islandId)?.condition_property_list?.Find(list => list.uid == uid)?.DialogueConditions ?? [];

    /// <summary>Whether the island's shipped level lays a fugitive with the uid, whom an errand may hunt.</summary>
    public bool IsFugitive(int islandId, int uid) => LevelAsset(islandId, uid) == FugitiveAsset;

    /// <summary>
    /// Whether the lines of the one with the uid can give an errand that asks what is given, as written or drawn from a pool that
    /// they name: a visitor's lines by the content (a visitor's uid is the visitor's id past the offset that keeps it clear of every
    /// map's), else the island's level (the home island's as the save holds it).
    /// </summary>
    public bool GivesErrand(GameSaveData save, int islandId, int uid, DialogueRequirementType asks)
    {
        var sets = uid >= CrewSource.VisitorUidOffset ? VisitorSets(uid - CrewSource.VisitorUidOffset) : WrittenSets(save, islandId, uid);
        return sets?.Any(set => set.ManualDialogue.Exists(dialogue => dialogue.DialogueRequirement == (int)asks)
            || set.ProceduralContentPools.Exists(pool => PoolRequirements.GetValueOrDefault(pool)?.Contains((int)asks) == true)) == true;
    }

    /// <summary>
    /// The shortest training at a booth that the content allows, in seconds: the day, less the share that the general collection's
    /// quick-training mandate takes off while it runs, worked out as the game does.
    /// </summary>
    public int ShortestTraining => (int)MathF.Truncate(SkillRules.TrainingSeconds * (1 - mQuickTraining.Value));

    private readonly Lazy<float> mQuickTraining = new(() => content.Definition<AllMandatesData>("MandateData").mandate_collections?
        .Find(collection => collection.id == ShopPrices.GeneralMandates)?.mandates?
        .Find(mandate => mandate.id == SkillRules.QuickTrainingMandate)?.tuning_data is [var share, ..] ? share : 0);

    /// <summary>What hiring the visitor costs; null for a visitor the content has not.</summary>
    public Price? VisitorHirePrice(int visitorId) => VisitorHires.TryGetValue(visitorId, out var price) ? price : null;

    /// <summary>Whether any of the lines ends with the one who speaks them joining the crew.</summary>
    public static bool BringCrew(IReadOnlyList<DialogueSet>? sets) =>
        sets?.Any(set => set.ManualDialogue.Exists(dialogue => dialogue.DialogueResult == (int)DialogueResultType.ResJoinCrew)) == true;
}
