/*
 * Decodes the accessory definitions and indexes them, so that assets can be found by category and
 * id, and choices by race, category and id. Bytes from the bundled asset or a download end in
 * ProcessData, which replaces the decoded record and then rebuilds every dictionary from it. The
 * record itself is kept, because SaveBinaryData writes that and not the dictionaries.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Accessories;

/// <summary>How characters look: the slots of each race, the choices for each slot, and the wearable assets by category.</summary>
public sealed partial class CharacterAccessoriesManager : ShippedDataLoader<CharacterAccessoriesManager>
{
    public const string CACHE_FILE_NAME = "accessories.bytes";

    public required BinaryAsset AccessoriesDefinitionBinary;

    private static readonly ConfigFile DefinitionsFile = new("accessories", CACHE_FILE_NAME);

    private readonly Dictionary<int, List<AccessoryAssetDefinition>> AccessoryAssetDefinitionsDictionary = [];
    private readonly Dictionary<(int Category, int Id), AccessoryAssetDefinition> AccessoryAssetDefinitionLookUpDictionary = [];
    /// <summary>
    /// Ordered, so that going through the races follows the order of the definitions.
    /// </summary>
    private readonly OrderedDictionary<int, RaceAccessorySet> RaceAccessorySetDictionary = [];
    private readonly Dictionary<(int Race, int Category, int Id), AccessoryDefinition> RaceCanWearItemLookup = [];
    private RaceAccessoryDefinition accessoryDefinition = new();

    public override void LoadData(Action success, Action<string> error) =>
        DefinitionsFile.Load(this, LoadData, ProcessData, success, error);

    public override void LoadData()
    {
        const string Region = "loading accessories";
        QVProfiler.StartRegion(Region);
        ProcessData(AccessoriesDefinitionBinary.Bytes);
        QVProfiler.EndRegion(Region);
        // Registration comes last, when the dictionaries are already filled.
        RegisterInstance();
    }

    public void LoadDataFromServer(Action success, Action<string> error) =>
        StartRoutine(DefinitionsFile.Download(ProcessData, success, error));

    public void SaveBinaryData(string filePath) => RecordFile.Write(filePath, accessoryDefinition);

    /// <summary>
    /// Reads the record decoded last. Both steps clear before they fill, so calling this again
    /// leaves no stale entries.
    /// </summary>
    public void PopulateDictionaries()
    {
        IndexAssets();
        IndexRaces();
    }

    private void ProcessData(byte[] bytes)
    {
        accessoryDefinition = RecordFile.Decode<RaceAccessoryDefinition>(bytes);
        PopulateDictionaries();
    }

    private void IndexAssets()
    {
        AccessoryAssetDefinitionsDictionary.Clear();
        AccessoryAssetDefinitionLookUpDictionary.Clear();
        var newestAllowed = HexVersion_Scriptable.Instance.HexVersion;
        foreach (var category in accessoryDefinition.accessory_assets ?? [])
        {
            // Leaves out assets newer than the current version: at version 5, an asset marked 5
            // stays and one marked 6 is dropped.
            foreach (var asset in (category.assets ?? []).Where(asset => asset.hex_version <= newestAllowed))
            {
                // The first asset with a given category and id wins. The list grows only when the
                // lookup accepted the asset, so the two hold the same assets.
                if (AccessoryAssetDefinitionLookUpDictionary.TryAdd((category.category, asset.id), asset))
                    AccessoryAssetDefinitionsDictionary.AddToList(category.category, asset);
            }
        }
    }

    private void IndexRaces()
    {
        RaceAccessorySetDictionary.Clear();
        RaceCanWearItemLookup.Clear();
        foreach (var set in accessoryDefinition.race_accessory_sets ?? [])
        {
            RaceAccessorySetDictionary.TryAdd(set.race, set);
            foreach (var slot in set.accessories ?? [])
            {
                // Where two slots of a race share a category and offer the same id, the choice
                // read first is the one kept.
                foreach (var choice in slot.accessories ?? [])
                    RaceCanWearItemLookup.TryAdd((set.race, slot.category, choice.id), choice);
            }
        }
    }
}
