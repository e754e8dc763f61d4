/*
 * Settles on a monster definition and turns it into a body under this component's object. On
 * start, ChooseMonster fills the active definition and CreateCharacter reads it, so the choice has
 * to come first; the editor display makes its own choice and then goes through the same
 * CreateCharacter. The character record made there is shared with BindToIsland, which stamps it
 * with the island and the object's uid once the body exists. ProcessProperties only loads the
 * map's settings and builds nothing.
 */
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Combat;

/// <summary>
/// Decides which monster a combat object is, one named by the map or one drawn at random and remembered for a few hours, and builds
/// its body with the things its race holds in its hands.
/// </summary>
public sealed class MonsterBuilder : Component
{
    private const int ShadowBeastRightClaw = 262;

    /// <summary>
    /// Lifetime given to the recorded random draw; counted in seconds, 14400 is four hours.
    /// </summary>
    public int ModificationExpireTime = 14400;
    public bool CreatureOverride;
    public int CreatureId;

    private MonsterDefinition? mActiveMonsterDefinition;
    private CharacterData? mActiveCharacterData;

    public SceneObject? CharacterBody { get; private set; }

    public CharacterData? ActiveCharacterData => mActiveCharacterData;

    /// <summary>
    /// What each monster race holds: the left hand first, then the right. The shadow beast's right claw has an id of its own, since
    /// the id that its race was first given is the first fishing rod's.
    /// </summary>
    public static (int Left, int Right) HeldItems(int race) => race switch
    {
        200 => (68, 69),
        201 => (70, 71),
        202 => (72, 73),
        203 => (74, ShadowBeastRightClaw),
        205 => (116, 115),
        206 => (118, 117),
        207 => (119, 120),
        208 => (121, 122),
        _ => (10, 7),
    };

    /// <summary>
    /// Puts an accessory in one slot of the definition. The first entry with that variation is
    /// changed in place; with no such entry, or a null list, a new list one longer replaces the
    /// old. With one worn entry of variation 3, a call for 3 leaves one entry and a call for 4
    /// leaves two.
    /// </summary>
    public static void SetCharAccessory(CharacterDefinition definition, int variation, int accessory)
    {
        if ((definition.accessories ?? []).FirstOrDefault(worn => worn.variation == variation) is { } entry)
        {
            entry.accessory = accessory;
            return;
        }

        definition.accessories = [.. definition.accessories ?? [], new() { variation = variation, accessory = accessory }];
    }

    public MonsterDefinition? GetMonsterDefinition() => mActiveMonsterDefinition;

    public void ProcessProperties(GridSceneInteractionObject source)
    {
        CreatureOverride = source.GetBoolProperty("creature_override", CreatureOverride);
        if (CreatureOverride)
            CreatureId = source.GetIntProperty("creature_id", GridItemPropertyType.IntegerValueProperty, CreatureId);
    }

    public void DisplayForEditor()
    {
        // Neither reads the remembered draw nor records one, so a showing in the editor leaves no
        // modification behind.
        mActiveMonsterDefinition = CreatureOverride
            ? CreatureDataManager.Instance.GetMonsterDefinition(CreatureId)
            : CreatureDataManager.Instance.GetRandomMonster();
        CreateCharacter();
    }

    public void CreateCharacter()
    {
        if (mActiveMonsterDefinition is not { } monster)
        {
            Debug.LogError($"{SceneObject.Name} names no monster: {CreatureId}");
            return;
        }

        var look = $"race:{monster.race},age:2,gender:1,colour:1,bodysize:0";
        var accessories = Wardrobe.GenerateRandomAcessoriesFor(monster.race, 1, 2, 1, 0, -1);
        if (Wardrobe.BuildCharacterDefinitionFromString(look, accessories) is not { } definition)
        {
            Debug.LogError($"Monster race {monster.race} has no looks");
            return;
        }

        // The held items go in after the random accessories, so they replace whatever the wardrobe
        // put in the two tool slots.
        var (left, right) = HeldItems(monster.race);
        SetCharAccessory(definition, Wardrobe.LeftToolIndex, left);
        SetCharAccessory(definition, Wardrobe.RightToolIndex, right);
        mActiveCharacterData = new CharacterData
        {
            name = TranslationsDataManager.GetKeyValue(monster.title),
            avatar_definition = definition,
            max_hitpoints = monster.hit_points,
            hitpoints = monster.hit_points,
        };

        CharacterBody = GridScenePartyController.CreateCharacter(mActiveCharacterData);
        CharacterBody.Transform.SetParent(Transform, keepWorldPlacement: false);
        (CharacterBody.Transform.LocalPosition, CharacterBody.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        BindToIsland();
    }

    protected override void OnStarted()
    {
        ChooseMonster();
        CreateCharacter();
    }

    private void ChooseMonster()
    {
        var owner = GetComponent<GridSceneInteractionObject>();
        var monsters = CreatureDataManager.Instance;
        // A remembered draw comes before the map's override, and its first number is the monster's
        // id. A null or empty array fails the pattern and the choice goes on below.
        if (owner?.GetModification(ModificationType.RandomValue)?.data_array is [var remembered, ..])
        {
            CreatureId = remembered;
            mActiveMonsterDefinition = monsters.GetMonsterDefinition(remembered);
            return;
        }

        if (CreatureOverride)
        {
            mActiveMonsterDefinition = monsters.GetMonsterDefinition(CreatureId);
            return;
        }

        mActiveMonsterDefinition = monsters.GetRandomMonster();
        CreatureId = mActiveMonsterDefinition.id;
        // The id goes in first place, where the pattern above looks for it. Without an owner the
        // draw is not remembered.
        owner?.RecordModification(ModificationType.RandomValue, ModificationExpireTime, [CreatureId]);
    }

    /// <summary>
    /// Runs last in CreateCharacter, as it needs both the record and the body. With no owner or no
    /// game state the record's island and uid are left unset.
    /// </summary>
    private void BindToIsland()
    {
        if (GetComponent<GridSceneInteractionObject>() is not { } owner || !GameStateManager.Instance.Exists || mActiveCharacterData is null)
            return;

        (mActiveCharacterData.island, mActiveCharacterData.uid) = (SaveDataManager.Instance.IslandId, owner.mOriginalUID);
        if (owner.GetGridSceneManager() is { } scene && CharacterBody?.GetComponent<BaseCharacterMovementController>() is { } mover)
            mover.SetGridSceneManager(scene);
    }
}
