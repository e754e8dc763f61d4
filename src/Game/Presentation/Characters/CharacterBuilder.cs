/*
 * Builds a character in two stages: the look string, accessory list and name become a
 * CharacterData record, and the record becomes a body parented to this object. ProcessProperties
 * may first replace those inputs with what the map object holds. CreateCharacter then runs both
 * stages, either when called or from OnStarted if AutoBuild is set. A record that is already
 * present is used as it is, and the body's movement controller is tied to a grid scene only when
 * there is an island object with one.
 */
using Wardrobe = Quillhaven.Kelpmoor.Game.GameData.Accessories.CharacterAccessoriesManager;

namespace Quillhaven.Kelpmoor.Game.Presentation.Characters;

/// <summary>Gives an island character its record and its body, from the look and the name that its map holds.</summary>
public sealed class CharacterBuilder : Component
{
    public const string LookProperty = "character_data";
    private const int FirstRainItem = 30, LastRainItem = 36;

    public string? CharacterDataString = "race:0,age:2,gender:1,colour:3";

    /// <summary>An accessory for each slot of the race, or -1.</summary>
    public List<int>? CharacterAccessoryList = [];

    public string _CharacterName = "Name Not Set";
    public bool AutoBuild = true;

    /// <summary>An owner that has a record already sets it before the build.</summary>
    public CharacterData? ActiveCharacterData { get; set; }

    public SceneObject? CharacterBody { get; private set; }

    public string RawName => ActiveCharacterData?.name ?? _CharacterName;

    /// <summary>
    /// A raw name of "Cook" is looked up as "characters/Cook"; without such a key the raw name
    /// itself is shown.
    /// </summary>
    public string CharacterName =>
        TranslationsDataManager.HasKeyValue("characters/" + RawName) ? TranslationsDataManager.GetKeyValue("characters/" + RawName)
            : RawName;

    private GridSceneInteractionObject? IslandObject =>
        GameStateManager.Instance.Exists ? GetComponent<GridSceneInteractionObject>() : null;

    public void ProcessProperties(GridSceneInteractionObject source)
    {
        // Runs before the reads below because both are handed this list. A null list counts as
        // empty, and a look that does not parse leaves it unchanged.
        if (CharacterAccessoryList is not { Count: > 0 } && ParseLook([]) is { } look)
            CharacterAccessoryList = Wardrobe.GenerateRandomAcessoriesFor(look.race, look.sex, look.age, look.colour, look.bodyshape, -1);

        const GridItemPropertyType kind = GridItemPropertyType.CharacterDataProperty;
        CharacterDataString = source.GetStringProperty(LookProperty, kind, CharacterDataString, true, CharacterAccessoryList);
        CharacterAccessoryList = source.GetIntListProperty(LookProperty, kind, CharacterAccessoryList);
        _CharacterName = source.GetStringProperty("char_name", GridItemPropertyType.StringValueProperty, _CharacterName, false, null)
            ?? _CharacterName;
    }

    public void CreateCharacter()
    {
        SetupCharacterData();
        BuildCharacter();
    }

    public void SetupCharacterData()
    {
        // Leaving early without a record is how a bad look is reported: BuildCharacter finds none
        // and logs the string.
        if (ActiveCharacterData is not null || CharacterAccessoryList is null || ParseLook(CharacterAccessoryList) is not { } look)
            return;

        // An empty list means that no accessories were chosen, so the outfit comes from the look
        // and the name instead.
        if (CharacterAccessoryList.Count == 0)
            Outfitter.Dress(look, _CharacterName);
        // Follows the dressing, so that a hand already given something is seen as full.
        if (IsOutInTheRain())
            HandUmbrella(look);

        ActiveCharacterData = new CharacterData { hitpoints = 1, max_hitpoints = 1, name = _CharacterName, avatar_definition = look };
        if (IslandObject is { } islandObject)
            (ActiveCharacterData.island, ActiveCharacterData.uid) = (SaveDataManager.Instance.IslandId, islandObject.mOriginalUID);
    }

    public void BuildCharacter()
    {
        if (ActiveCharacterData is null)
        {
            Debug.LogError($"{SceneObject.Name} has no valid look to build: \"{CharacterDataString}\"");
            return;
        }

        CharacterBody = GridScenePartyController.CreateCharacter(ActiveCharacterData);
        // This object becomes the body's parent, and so the root that a movement controller on the
        // body moves: walking carries the builder along with the model.
        CharacterBody.Transform.SetParent(Transform, keepWorldPlacement: false);
        (CharacterBody.Transform.LocalPosition, CharacterBody.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // Outside a grid scene, or without a controller, the body stays as a plain figure that is
        // not tied to a map.
        if (IslandObject?.GetGridSceneManager() is not { } scene
            || CharacterBody.GetComponent<BaseCharacterMovementController>() is not { } mover)
            return;

        mover.SetGridSceneManager(scene);
        mover.CharData = ActiveCharacterData;
    }

    protected override void OnStarted()
    {
        // A body made by an earlier CreateCharacter call is kept, so starting does not add a
        // second one.
        if (AutoBuild && !CharacterBody.Exists)
            CreateCharacter();
    }

    private static void HandUmbrella(CharacterDefinition look)
    {
        var hand = Wardrobe.GetAccessoryForSet(look, Wardrobe.LeftToolIndex);
        // A look with no entry for this slot gets one appended, marked -1 for empty so that the
        // next test fills it.
        if (hand is null)
            look.accessories = [.. look.accessories ?? [], hand = new() { variation = Wardrobe.LeftToolIndex, accessory = -1 }];
        // Only an empty hand is filled; a tool already held, 0 or above, stays.
        if (hand.accessory < 0)
            hand.accessory = Rng.Range(FirstRainItem, LastRainItem + 1);
    }

    private CharacterDefinition? ParseLook(List<int> accessories) =>
        CharacterDataString is null ? null : Wardrobe.BuildCharacterDefinitionFromString(CharacterDataString, accessories);

    /// <summary>
    /// With no island object the grid type is null, which is neither Building nor Cave, so the
    /// weather and InsideBuilding alone decide.
    /// </summary>
    private bool IsOutInTheRain() =>
        EnvironmentManager.Instance is { Exists: true, InsideBuilding: false, ActiveWeatherType: EnvironmentManager.WeatherType.Rainy }
        && IslandObject?.GetGridSceneManager()?.ActiveGridType is not (MapSource.GridType.Building or MapSource.GridType.Cave);
}
