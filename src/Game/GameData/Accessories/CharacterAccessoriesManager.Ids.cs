/*
 * Fixes the numbers that link code to accessory data, together with titles for the choices. Slots
 * and categories are numbered separately: clothing is slot 1 but category 6, and headgear is slot
 * 3 but category 5. Passing one where the other is expected compiles and finds the wrong asset or
 * none.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Accessories;

// The slots, categories and tags that the code knows by number.
public sealed partial class CharacterAccessoriesManager
{
    public const int ClothingIndex = 1;
    public const int BodyTypeIndex = 2;
    public const int HeadgearIndex = 3;
    public const int HairIndex = 5;
    public const int EyewearIndex = 6;
    public const int HeadTypeIndex = 8;
    public const int RightToolIndex = 9;
    public const int LeftToolIndex = 10;
    public const int NecklaceIndex = 11;
    public const int SkinColor = 12;

    public const int RigCategory = 0;
    public const int BodyShapeCategory = 1;
    public const int HeadgearCategory = 5;
    public const int ClothingCategory = 6;
    public const int EyewearCategory = 8;
    public const int NecklacesCategory = 10;

    public const int HatHoodTag = 8;
    public const int FullMaskTag = 11;

    /// <summary>
    /// Stands for an empty slot. GetRigData looks up this id when no clothing is worn, and the tag
    /// lookup skips negative ids.
    /// </summary>
    public const int NoAccessory = -1;
    public const int Male = 1;
    public const int Female = 2;

    // As a sex, an age, a hair colour, a body size or a rig: no restriction.
    private const int Any = 0;
    private const int Old = 3;
    private const int GreyHair = 1;
    private const int GenderedRace = 4;
    private const int FirstPetRace = CharacterDefinition.FirstPetRace;

    /// <summary>
    /// In these lists the position is the value: entry 0 is the unrestricted choice, and Male and
    /// Female match entries 1 and 2 of GenderTitles. Inserting or reordering a title shifts the
    /// meaning.
    /// </summary>
    public static readonly IReadOnlyList<string> AgeTitles = ["All ages", "Young", "Adult", "Old"];
    public static readonly IReadOnlyList<string> GenderTitles = ["All Genders", "Male", "Female"];
    public static readonly IReadOnlyList<string> HairTitles = ["All", "Grey", "Blond", "Dark"];
    public static readonly IReadOnlyList<string> BodySizeTitles = ["All", "Regular", "StrongBody", "Skinny Legs"];

    public enum CharacterAccessoryPowerTagType
    {
        /// <summary>
        /// Later members count up from here to 10, so inserting or moving one renumbers those after
        /// it.
        /// </summary>
        SailingRefuelTimeReduction = 1,
        FarmProduceWaitTimeReduction,
        MonsterRespawnTimeReduction,
        CombatHealingTimeReduction,
        FishRespawnTimeReduction,
        WoodCraftingTimeReduction,
        CookingTimeReduction,
        MillingTimeReduction,
        PlantRespawnTimeReduction,
        MiningBlockRespawnTimeReduction,
    }
}
