/*
 * Keeps the island combat monsters as a fixed table in code rather than in a loaded asset. Common
 * supplies the shared combat values, and Boss copies its result and overrides the ones that
 * differ. The table is built once, when the class's static fields are initialised, and its
 * immutable records are then shared by the lookups and the random pick.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Creatures;

// The monsters of island combat.
public sealed partial class CreatureDataManager
{
    public const int TrainingDummyId = 4;

    /// <summary>
    /// Added to the id to give the body's race, so monster 7 gets race 207.
    /// </summary>
    private const int FirstMonsterRace = 200;

    /// <summary>
    /// Each id, bosses included, must have an entry in DropRules.MonsterSpoils, because Common
    /// indexes it while this table is built. A missing one would make the static initialisation
    /// throw and the class unusable.
    /// </summary>
    private static readonly MonsterDefinition[] mMonsterDefinitions =
    [
        Common(0, "gloom_beetle", hitPoints: 12, level: 0)
            with { critical_defend_points = 2, normal_defend_points = 1 },
        Common(1, "dark_gnome", hitPoints: 6, level: 0),
        Common(2, "stone_golem", hitPoints: 9, level: 1),
        Common(3, "shadow_beast", hitPoints: 12, level: 2),
        Common(TrainingDummyId, "combotant", hitPoints: 6, level: 3),
        Boss(5, "gnome_queen", hitPoints: 8, criticalTime: 0.7f, normalTime: 1.2f),
        Boss(6, "rock_king", hitPoints: 10, criticalTime: 0.6f, normalTime: 1.1f),
        Boss(7, "bug_boss", hitPoints: 12, criticalTime: 0.5f, normalTime: 1.0f),
        Boss(8, "clown", hitPoints: 10, criticalTime: 0.5f, normalTime: 0.9f),
    ];

    public IReadOnlyList<MonsterDefinition> GetMonsterDefinitions() => mMonsterDefinitions;

    /// <summary>
    /// Matches on the id rather than the position in the table, and gives null for an unknown id.
    /// </summary>
    public MonsterDefinition? GetMonsterDefinition(int monsterId) => mMonsterDefinitions.FirstOrDefault(monster => monster.id == monsterId);

    /// <summary>
    /// Common sets each weight to 1 and Boss leaves it so, which gives each of the nine monsters,
    /// the training dummy included, a one in nine chance. The fallback to the first entry applies
    /// only if no monster has a positive weight.
    /// </summary>
    public MonsterDefinition GetRandomMonster() =>
        WeightedDraw.Pick(mMonsterDefinitions, monster => monster.probability) ?? mMonsterDefinitions[0];

    /// <summary>A monster, which drops the spoils that the server holds it to.</summary>
    private static MonsterDefinition Common(int id, string name, int hitPoints, int level) => new()
    {
        id = id,
        title = "enemies/" + name,
        hit_points = hitPoints,
        race = FirstMonsterRace + id,
        level = level,
        drop_item = DropRules.MonsterSpoils[id].Item,
        drop_key_item = DropRules.MonsterSpoils[id].KeyItem,
        probability = 1,
        critical_attack_points = 2,
        normal_attack_points = 1,
        critical_defend_points = 4,
        normal_defend_points = 2,
        critical_attack_time_limit = 0.75f,
        critical_defend_time_limit = 0.75f,
        normal_attack_time_limit = 2,
        normal_defend_time_limit = 2,
    };

    /// <summary>
    /// Race, spoils and weight still come from Common, while the level is fixed at 4. Each time
    /// serves both attack and defence: rock_king gets 0.6 for the two critical limits and 1.1 for
    /// the two normal ones.
    /// </summary>
    private static MonsterDefinition Boss(int id, string name, int hitPoints, float criticalTime, float normalTime) =>
        Common(id, name, hitPoints, level: 4) with
        {
            critical_attack_points = 4,
            normal_attack_points = 2,
            critical_defend_points = 2,
            normal_defend_points = 1,
            critical_attack_time_limit = criticalTime,
            critical_defend_time_limit = criticalTime,
            normal_attack_time_limit = normalTime,
            normal_defend_time_limit = normalTime,
        };
}
