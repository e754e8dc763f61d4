/*
 * Places a pet on the island, or keeps its object out of the way while the party has it.
 * ProcessProperties gathers the look, accessories, skills and name; CreateCharacter then asks the
 * party for a character with this island and uid, and builds a record and a body only when there
 * is none. AddToCrew hands that body to the party and removes the object. On a later visit the
 * same lookup finds the lent pet, and StandAside hides the object.
 */
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Island.Activities.Creatures;

/// <summary>
/// Somebody's pet, standing on an island until its owner lends it to the party as a temporary member of the crew. While it is with
/// the party its object stays hidden, on every visit.
/// </summary>
public sealed class OwnedCreature : GridSceneInteractionObject
{
    /// <summary>
    /// This one property yields both the look text and the accessory list, so ProcessProperties
    /// reads it twice.
    /// </summary>
    private const string LookProperty = "character_data";
    private const int AnyRig = -1;

    public int defaultRace = 100;
    public string? CharacterDataString;
    public List<int>? CharacterAccessoryList = [0];
    public List<int> Skills = [];
    public CharacterData? ActiveCharacterData;
    public SceneObject? CharacterBody;

    /// <summary>The pet's name; the level gives another under a property keyed by this one.</summary>
    public string CharacterName = "Spot";

    public override void ProcessProperties()
    {
        var look = $"race:{defaultRace},age:0,gender:0,colour:0";
        CharacterDataString = look;
        // With no look on the map, random accessories are drawn to go with the default look;
        // otherwise the current list is passed on.
        var missing = MapDataUtils.GetProperty(GetMasterMapData(), mOriginalUID, LookProperty) is null;
        var accessories = missing ? Wardrobe.GenerateRandomAcessoriesFor(defaultRace, 0, 0, 0, 0, AnyRig) : CharacterAccessoryList;
        const GridItemPropertyType kind = GridItemPropertyType.CharacterDataProperty;
        CharacterDataString = GetStringProperty(LookProperty, kind, look, true, accessories) ?? look;
        CharacterAccessoryList = GetIntListProperty(LookProperty, kind, CharacterAccessoryList);
        Skills = GetIntListProperty("skills", GridItemPropertyType.IntegerListProperty, []);
        CharacterName = GetStringProperty(CharacterName, GridItemPropertyType.StringValueProperty, CharacterName) ?? CharacterName;
        base.ProcessProperties();
        GetComponent<BehaviourBrain>()?.ProcessProperties(this);
    }

    public override void DisplayForEditor() => CreateCharacter();

    /// <summary>The pet goes with the party until it goes home; its object leaves the island for this visit.</summary>
    public void AddToCrew()
    {
        if (ActiveCharacterData is null || !CharacterBody.Exists)
            return;

        ActiveCharacterData.temporary = true;
        gridSceneManager.currentMapSource.SetWalkable(gridX, gridY, true);
        // The body's own local position was set to zero, so the object's position is what tells
        // where the pet stands. The hand-over comes before Destroy because the body hangs under
        // this object.
        GridScenePartyController.Instance.AddNewlyHiredCharacter(CharacterBody, Transform.LocalPosition, false, CrewSource.ForPet(SavedIslandId, mOriginalUID), null, true);
        SceneObject.Destroy();
    }

    /// <summary>Builds the pet, or hides the object while the party has it.</summary>
    public void CreateCharacter()
    {
        var island = GameStateManager.Instance.Exists ? SaveDataManager.Instance.IslandId : 0;
        var party = GridScenePartyController.Instance;
        // The answer replaces any earlier record, null included, so the choice below rests on the
        // party alone when there is one.
        if (party.Exists)
            ActiveCharacterData = party.GetCharacterFromUID(island, mOriginalUID);
        if (ActiveCharacterData is not null)
        {
            StandAside();
            return;
        }

        if (CharacterDataString is null || CharacterAccessoryList is null
            || Wardrobe.BuildCharacterDefinitionFromString(CharacterDataString, CharacterAccessoryList) is not { } definition)
            return;

        // Hit points start at their maximum, and island and uid are the same pair that the party
        // lookup uses.
        ActiveCharacterData = new CharacterData
        {
            avatar_definition = definition,
            hitpoints = HitPointRules.LentPet,
            max_hitpoints = HitPointRules.LentPet,
            name = CharacterName,
            island = island,
            uid = mOriginalUID,
            skills = Skills.ConvertAll(skill => new CharacterSkill { type = skill }),
        };
        BuildBody(ActiveCharacterData);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        CreateCharacter();
    }

    private void StandAside()
    {
        // Frees the tile as well, or the hidden pet could still block the way.
        GetGridSceneManager()?.currentMapSource.SetWalkable(gridX, gridY, true);
        SceneObject.SetActive(false);
    }

    private void BuildBody(CharacterData record)
    {
        CharacterBody = GridScenePartyController.CreateCharacter(record);
        CharacterBody.Transform.SetParent(Transform, keepWorldPlacement: false);
        (CharacterBody.Transform.LocalPosition, CharacterBody.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // A body without a movement controller is kept, but there is nothing to give the record or
        // the scene to.
        if (CharacterBody.GetComponent<BaseCharacterMovementController>() is not { } mover)
            return;

        mover.CharData = record;
        if (GetGridSceneManager() is { } scene)
            mover.SetGridSceneManager(scene);
    }
}
