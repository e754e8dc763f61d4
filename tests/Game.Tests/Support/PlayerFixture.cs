/*
 * Builds a small player world for tests out of records made in code. The constructor swaps the
 * default save and the home island template for its own, loads settings and definitions, then adds
 * the managers that hold state, with the save manager last and not yet loaded. A test calls Start
 * to load the save and hand it out, and may call Restart to do so again with a new save manager.
 * The managers and resources are reached through statics, so Dispose must run to put the replaced
 * resources back.
 */
using static Quillhaven.Kelpmoor.Game.Tests.Support.LoaderHost;

namespace Quillhaven.Kelpmoor.Game.Tests.Support;

/// <summary>The managers that hold the player's state, over a tiny world: a few items, and a home island four cells long.</summary>
public sealed class PlayerFixture : IDisposable
{
    public const int Home = 32;
    public const int Bag = InventoryManager.CREW_INVENTORY_INDEX;

    public const int Apple = 1;
    public const int Cod = 2;
    public const int RedTag = 5;

    /// <summary>A building worth 10 reputation. The template has one in its first cell.</summary>
    public const int Hut = 100;

    /// <summary>
    /// Also the template's max_uid, as the hut is the only object placed there.
    /// </summary>
    public const int TemplateHutUid = 7;

    /// <summary>A decoration worth 3 reputation, with five fish badges.</summary>
    public const int Statue = 101;

    private static readonly string TemplatePath = MapDataUtils.LevelPath(MapDataUtils.HomeIslandLevel);

    /// <summary>
    /// What stood at each replaced path, or null where nothing did; Dispose restores from it.
    /// </summary>
    private readonly Dictionary<string, BinaryAsset?> _replacedResources = [];

    public PlayerFixture()
    {
        // Host already exists here, since property initialisers run before the constructor body.
        // Both swaps are made before any manager is added, so none can load the shipped files
        // instead.
        Replace(SaveDataManager.DefaultSaveResource, NewGame());
        Replace(TemplatePath, HomeTemplate());
        // The settings are loaded ahead of the definitions, as they vouch for the other files.
        Host.RunStep(Host.AddSettings(Settings()));
        AddDefinitions();
        Host.Add(new IslandObjectModificationManager());
        Host.Add(new SailingObjectModificationManager());
        Host.Add(new PlayerBoatDataManager());
        // The inner Add runs first, so the marker is in the scene before the party controller that
        // refers to it.
        Host.Add(new GridScenePartyController { walkingMarker = Host.Add(new GridSceneWalkMarkerController()) });
        Host.Add(new RegenerationManager());
        Host.Add(new PhotoDataManager());
        Host.Add(new TimeCatchUpManager());

        // As if logged in, so that in server mode the server's clock agrees with the device's.
        var deviceNow = GameStateManager.DeviceUTCNow;
        // One reading of the clock serves both arguments; two readings could differ slightly and
        // leave an offset between the clocks.
        Host.Add(new SocialDataManager()).ServerTime = new ServerTimeData(deviceNow, deviceNow);
        Host.Add(new GameStateManager { mActiveIslandType = GameStateManager.IslandType.HomeIsland });
        Host.Add(new SaveDataManager());
    }

    public LoaderHost Host { get; } = new();

    /// <summary>
    /// Looked up at each use, so keep no copy across Reset: that would still be the destroyed
    /// manager.
    /// </summary>
    public static SaveDataManager Save => SaveDataManager.Instance;

    public static int Now => GameStateManager.UTCTimeStamp;

    /// <summary>
    /// A fresh record on each call, so a test can alter its own freely. Fuel is 3 where the
    /// settings allow 12, and the captain has 1 of 6 hit points, which leaves both room to rise.
    /// </summary>
    public static GameSaveData NewGame() => new()
    {
        InventoryData = [new() { id = Bag }],
        Currencies = [100, 5],
        Fuel = 3,
        IslandId = Home,
        LastRegeneration = Now,
        CrewData = [new() { id = 1, captain = true, hitpoints = 1, max_hitpoints = 6 }],
        SeaData = new() { active_regions = [0] },
        EventKeyDictionary = new() { [SaveDataManager.BIRTHDAY_EVENT_KEY] = 30_000 },
    };

    /// <summary>Runs the save's start-up step, then hands the save to the managers.</summary>
    public PlayerFixture Start()
    {
        // GameData is handed on only after the step has completed; a failure stops here with the
        // code from the error screen.
        Assert.True(Host.RunStep(Save), Host.ShownError);
        Save.GameStateLoaded(Save.GameData);
        return this;
    }

    /// <summary>Replaces the save manager as a soft reset does, leaving the new one unloaded.</summary>
    public void Reset()
    {
        // Every line before the last acts on the old manager, which must be cleaned up while it
        // still exists and be gone before its successor is added. The other managers stay as they
        // are.
        Save.ResetStatus();
        Save.Cleanup();
        Save.SceneObject.DestroyImmediate();
        Host.Add(new SaveDataManager());
    }

    public void Restart()
    {
        Reset();
        Start();
    }

    /// <summary>
    /// Only builds the path; the file need not exist.
    /// </summary>
    public string DataFile(string name) => Path.Combine(Host.DataFolder, name);

    /// <summary>
    /// The transactions that one action's changes make in server mode, gathered in its list: local-file mode builds none, as the save
    /// carries every change.
    /// </summary>
    public static List<SaveTransaction> AsSent(Action<List<SaveTransaction>> action)
    {
        var settings = LaunchSettings.Current;
        // The record is copied with one value changed, so the other launch settings stay in force.
        // The action must finish its work before it returns, because the old settings come back
        // straight after, even when it throws.
        LaunchSettings.Current = settings with { UseServerPull = true };
        try
        {
            List<SaveTransaction> changes = [];
            action(changes);
            return changes;
        }
        finally
        {
            LaunchSettings.Current = settings;
        }
    }

    /// <summary>
    /// Moves the clock in a single jump and runs no frames; a test that expects managers to react
    /// must run the host afterwards.
    /// </summary>
    public void PassTime(int seconds) => Host.Clock.Now += TimeSpan.FromSeconds(seconds);

    public void Dispose()
    {
        // The host goes first, so that the managers are torn down before the resources under them
        // change.
        Host.Dispose();
        foreach (var (path, original) in _replacedResources)
        {
            Resources.Unregister(path);
            // A path that held nothing before is left unregistered.
            if (original is not null)
                Resources.Register(path, () => original);
        }
    }

    private void Replace(string path, object record)
    {
        // The old asset has to be found before it is unregistered. Replace a path only once: a
        // second call would record the fixture's own file as the original.
        _replacedResources[path] = Resources.Find<BinaryAsset>(path);
        Resources.Unregister(path);
        // The record is turned into bytes when the resource is loaded, not here, so a load sees
        // the record as it stands by then.
        Resources.Register(path, () => FileOf(record));
    }

    /// <summary>
    /// AddSettings makes the security hash from this same record, so values can be changed here
    /// without touching a hash. The one inventory size is 2, which makes a full bag quick to reach.
    /// </summary>
    private static GlobalSettingsData Settings() => new()
    {
        parameters = new()
        {
            ["transaction_batch"] = 3,
            ["max_fuel"] = 12,
            ["regeneration_time_interval"] = 120,
            ["refuel_amount_per_interval"] = 0.1f,
            ["recharge_hit_points_per_second"] = 0.001f,
            ["power_badge_island_lvl1"] = 0.25f,
        },
        inventory_size_data = [new() { id = "inventory_sizes", inventory_data = [new() { capacity = 2 }] }],
    };

    private static MasterMapData HomeTemplate() => new()
    {
        max_uid = TemplateHutUid,
        map_data =
        [
            new()
            {
                // Width times height gives 4 cells, and each array below has one entry for each of
                // them. A change of size must change them all. The hut and its uid share index 0,
                // and a 0 in the other cells means no object.
                width = 4,
                height = 1,
                item_data = [Hut, 0, 0, 0],
                uid_data = [TemplateHutUid, 0, 0, 0],
                connection_data = [1, 1, 1, 0],
                height_data = [1, 1, 1, 1],
                terrain_data = new int[4],
                variation_data = new int[4],
                rotation_data = new int[4],
            },
        ],
    };

    private void AddDefinitions()
    {
        // Both items carry RedTag but only the cod carries the fish tag, so a match by one tag can
        // be told from a match by the other.
        var items = new InventoryItemDefinitions
        {
            item_definitions = [new() { id = Apple, tags = [RedTag] }, new() { id = Cod, tags = [RedTag, TradeTags.Fish], sell_time = 50 }],
        };
        var assets = new IslandAssetList
        {
            island_asset_list =
            [
                new() { id = Hut, group = 1, reputation = 10 },
                new() { id = Statue, reputation = 3, power_tags = [1, 1, 1, 1, 1] },
            ],
        };
        // Makes three rewards with data [1], [2] and [3], to pair with the requirements 10, 50 and
        // 100 below.
        AchievementReward[] rewards = [.. Enumerable.Range(1, 3).Select(coins => new AchievementReward { reward_data = [coins] })];
        var achievements = new AchievementsDataSet
        {
            achievements = [new() { id = 2, event_key = "fish", requirements = [10, 50, 100], rewards = [.. rewards] }],
        };

        Host.Loaded(new InventoryManager { InventoryDefinitionBinaryData = FileOf(items) });
        Host.Loaded(new IslandObjectDataManager { IslandAssetsBinaryFile = FileOf(assets), WorldObjectVariationBinaryFile = Empty });
        Host.Loaded(new AchievementDataManager { AchievementsBinary = FileOf(achievements) });
        Host.Loaded(new MandateDataManager { MandateDataBinary = Empty });
        Host.Loaded(new CraftingDataManager { CraftingDefinitionBinary = Empty });
        Host.Loaded(new ThemesDataManager { BinaryData = Empty });
        // Added without loading, unlike its neighbours; the same goes for the experience levels at
        // the end. A test that needs their data must run their load itself.
        Host.Add(new DialogueManager { DialogueDataBinary = Empty });
        Host.Loaded(new MapDataManager { IslandDataMapBinary = Empty });
        Host.Loaded(
            new BoatCustomisationDataManager { BoatAccessoriesDefinitionBinary = Empty, BaseBoatMaterial = new(Shader.Find("Unlit")) });
        Host.Loaded(new DecorationDataManager { DecorationsDataBinary = FileOf(new DecorationsData { floor_world_data = [new()] }) });
        Host.Add(
            new ExperienceLevelManager { ExperienceLevelDataBinary = FileOf(new ExperienceLevelData { xp_levels = [0, 100, 250, 500] }) });
    }

    /// <summary>
    /// Zero bytes are a valid protobuf message with no field set, so a manager given this reads a
    /// record without entries.
    /// </summary>
    private static BinaryAsset Empty => new("Empty", []);
}
