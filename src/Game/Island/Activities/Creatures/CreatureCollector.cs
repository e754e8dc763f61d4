/*
 * Holds the settings, the listing and the setup behind a collector's conversation.
 * ProcessProperties lets the map replace the category and the dialogue keys, and OnStarted
 * prepares the answers, the marker and the worlds that count. At the start of each conversation,
 * and after each new creature, BuildViewedCreaturesDictionary replaces mFoundCreatures with a
 * fresh listing. IsWaitingCollection judges photos against that listing and the catalogue is
 * filled from it, so both see the counts as they were at the last build.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities.Creatures;

/// <summary>
/// A scholar who collects photographs of the creatures of one set. Given a photo of one he has not had yet, he counts it as
/// identified and opens his catalogue on it; he can also simply show the catalogue, where what is still missing is a silhouette.
/// </summary>
public sealed partial class CreatureCollector : GridSceneInteractionObject
{
    /// <summary>
    /// A talk normally runs from Intro to DisplayingOptions, then to ShowingCatalogue, directly or
    /// by way of WaitingForPhoto and PlayingSuccessDialogue, and from there to SayingGoodbye and
    /// Idle. A photo with no listed creature goes back to Intro; a known creature or a closed album
    /// goes straight to SayingGoodbye.
    /// </summary>
    public enum DialogueState
    {
        Idle = 0,
        Intro = 1,
        DisplayingOptions = 2,
        WaitingForPhoto = 3,
        PlayingSuccessDialogue = 4,
        ShowingCatalogue = 5,
        SayingGoodbye = 6,
    }

    /// <summary>A creature's standing in the catalogue.</summary>
    public enum PhotoStatus
    {
        NotFound = 0,
        Found = 1,
        NotValidCreature = 2,
    }

    /// <summary>
    /// Stands both for a creature that no category lists and for a conversation that has no
    /// creature to name yet.
    /// </summary>
    public const int NoCategory = -1;

    private const string MarkerTemplate = "UI/SpecialNPCMarker";
    private const float MarkerHeight = 1.3f;
    private const int FirstWorld = 0, FarWorld = 3, FarWorldRegion = 11, NoCreature = -1;

    public string IntroDialogueKeys = "i7_scholar/creature_collector_intro_1,i7_scholar/creature_collector_intro_2";
    public string NoCameraKeys = "i7_scholar/creature_collector_no_camera_1,i7_scholar/creature_collector_no_camera_2";
    public string NoAnimalsKeys = "i7_scholar/creature_collector_no_creatures_1,i7_scholar/creature_collector_no_creatures_2";
    public string FoundCreatureKeys = "i7_scholar/creature_collector_new_creature_found";
    public string CreatureAlreadyFoundKeys = "i7_scholar/creature_collector_creature_already_found";
    public string GoodbyeSuccessKeys = "i7_scholar/creature_collector_success_goodbye";
    public string GoodbyeNoPhotoKeys = "i7_scholar/creature_collector_no_photo_goodbye";
    public string GoodbyeCatalogueKeys = "i7_scholar/creature_collector_catalogue_goodbye";

    /// <summary>The creature set that he collects.</summary>
    public int mInterestedCategory;

    public List<int> InterestedCategories = [];
    public List<ResponseBarOption> DialogueOptions = [];

    /// <summary>Worlds whose creatures count: the first, and the far one once its region is open.</summary>
    public List<int> validWorlds = [];

    private Dictionary<int, List<CreatureAvailability>> mFoundCreatures = [];
    private int mLastAddedCreatureSet = NoCategory;
    private int mLastAddedCreatureId = NoCreature;
    private bool mAnimalAdded;
    private SceneObject? mSpecialNPCMarker;

    public DialogueState ActiveDialogueState => mActiveDialogueState;

    public IReadOnlyDictionary<int, List<CreatureAvailability>> FoundCreatures => mFoundCreatures;

    public CreatureCollectorCatalogue? Catalogue => mCreatureCollectorCatalogue;

    public override void ProcessProperties()
    {
        GetComponent<CharacterBuilder>()?.ProcessProperties(this);
        mInterestedCategory = GetIntProperty("creature_category", GridItemPropertyType.IntegerValueProperty, mInterestedCategory);
        IntroDialogueKeys = ReadKeys("intro_dialogue_keys", IntroDialogueKeys);
        NoCameraKeys = ReadKeys("no_camera_keys", NoCameraKeys);
        NoAnimalsKeys = ReadKeys("no_animals_keys", NoAnimalsKeys);
        FoundCreatureKeys = ReadKeys("found_creature_keys", FoundCreatureKeys);
        CreatureAlreadyFoundKeys = ReadKeys("creature_already_found_keys", CreatureAlreadyFoundKeys);
        GoodbyeSuccessKeys = ReadKeys("goodbye_success_keys", GoodbyeSuccessKeys);
        GoodbyeNoPhotoKeys = ReadKeys("goodbye_no_photo_keys", GoodbyeNoPhotoKeys);
        GoodbyeCatalogueKeys = ReadKeys("goodbye_catalogye_keys", GoodbyeCatalogueKeys);
    }

    public override void DisplayForEditor() => GetComponent<CharacterBuilder>()?.CreateCharacter();

    /// <summary>Where a creature stands in the catalogue, and the category that lists it (-1 when none does).</summary>
    public PhotoStatus IsWaitingCollection(int creatureId, out int category)
    {
        // The first entry with the id decides. A creature listed for two worlds has the same count
        // in both, as counts are looked up by id, so either entry would give the same status.
        // Until the first conversation the listing is empty and no creature is valid.
        foreach (var (listed, creatures) in mFoundCreatures)
        {
            if (creatures.Find(creature => creature.CreatureData.id == creatureId) is not { } entry)
                continue;

            category = listed;
            return entry.Count > 0 ? PhotoStatus.Found : PhotoStatus.NotFound;
        }

        category = NoCategory;
        return PhotoStatus.NotValidCreature;
    }

    protected override void OnStarted()
    {
        // The order of the answers is fixed by GivePhoto (0) and ViewCollection (1), which
        // OptionsButtonPressed compares with the index pressed.
        DialogueOptions.Add(new(TranslationsDataManager.GetKeyValue("ui/give_photo")));
        DialogueOptions.Add(new(TranslationsDataManager.GetKeyValue("ui/view_collection")));
        mSpecialNPCMarker = Resources.Load<SceneObject>(MarkerTemplate).Instantiate(Transform);
        mSpecialNPCMarker.Transform.LocalPosition = new Vector3(0, MarkerHeight, 0);
        validWorlds = [FirstWorld];
        // Checked once, at start: a region opened later does not add its world to a collector
        // already standing there.
        if (MapDataManager.Instance.Exists && MapDataManager.Instance.IsActiveRegion(FarWorldRegion))
            validWorlds.Add(FarWorld);
        base.OnStarted();
        // Copies the number, so this list and mInterestedCategory have to agree: the listing is
        // built from the list, while ShowCatalogue asks for mInterestedCategory.
        InterestedCategories = [mInterestedCategory];
    }

    protected override void OnDestroyed()
    {
        // The panel hangs under the root canvas rather than under him, so it has to be destroyed
        // separately or it could outlive him.
        if (mCreatureCollectorCatalogue.Exists)
            mCreatureCollectorCatalogue.SceneObject.Destroy();
        base.OnDestroyed();
    }

    private void BuildViewedCreaturesDictionary()
    {
        var creatures = CreatureDataManager.Instance;
        mFoundCreatures = CreatureListing.List(creatures.GetCreatureSets(), InterestedCategories, validWorlds,
            creatures.GetCreatureDefinition, SaveDataManager.Instance.ExistingCreatureCount);
    }

    private string ReadKeys(string property, string current) =>
        GetStringProperty(property, GridItemPropertyType.StringValueProperty, current) ?? current;
}
