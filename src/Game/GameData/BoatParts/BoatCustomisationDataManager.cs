/*
 * Loads the boat definitions, prepares one hull material for each usable colour scheme, and builds
 * boat models from saved boat data. Loading decodes the record and then runs
 * ProcessDefinitionData, which fills the materials that GetBoatMaterial hands out. Building a
 * model looks up the boat through the registered instance, so the definitions must be loaded
 * first.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.BoatParts;

/// <summary>The boats that the player can own, and what can be fitted to them.</summary>
public sealed partial class BoatCustomisationDataManager : ShippedDataLoader<BoatCustomisationDataManager>
{
    public const string CACHE_FILE_NAME = "boat_accessories.bytes";
    public const int ColourSchemeCategory = 0;

    private const float BoatScale = 3.5f;

    public required BinaryAsset BoatAccessoriesDefinitionBinary;
    public required Material BaseBoatMaterial;

    private static readonly ConfigFile DefinitionsFile =
        new("boat_accessories", CACHE_FILE_NAME) { ErrorPrefix = "BoatCustomisationManager: " };

    /// <summary>
    /// Keyed by scheme id, not by position in the list.
    /// </summary>
    private readonly Dictionary<int, ColorSet> ColorSets = [];
    private BoatAccessoriesData accessoryDefinition = new();

    /// <summary>
    /// Scales 0 to 255 down to 0 to 1, so 51 becomes 0.2. Alpha is fixed at 1 and nothing is
    /// clamped.
    /// </summary>
    public static Color MakeColour(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1);

    /// <summary>The model of a player's boat, painted and fitted out; null when it has none.</summary>
    public static SceneObject? BuildBoatForBoatData(BoatData boatData, Transform? parent)
    {
        if (Instance.GetBoatDefinition(boatData.boat_id)?.asset is not { } path || Resources.Find<SceneObject>(path) is not { } template)
            return null;

        var boat = template.Instantiate();
        boat.Transform.Rotation = Quaternion.Identity;
        if (boat.GetComponent<CustomBoatModel>() is { } model)
            model.BuildBoat(boatData);
        // Position and scale are set after parenting because they are relative to the parent. The
        // scale replaces the template's own.
        boat.Transform.SetParent(parent);
        boat.Transform.LocalPosition = Vector3.Zero;
        boat.Transform.LocalScale = new Vector3(BoatScale);
        return boat;
    }

    public override void LoadData(Action success, Action<string> error) =>
        DefinitionsFile.Load(this, LoadData, ProcessData, success, error);

    public override void LoadData()
    {
        const string Region = "loading boat accessories";
        RegisterInstance();
        QVProfiler.StartRegion(Region);
        ProcessData(BoatAccessoriesDefinitionBinary.Bytes);
        QVProfiler.EndRegion(Region);
    }

    public void SaveBinaryData(string filePath) => RecordFile.Write(filePath, accessoryDefinition);

    /// <summary>Makes the material of each colour scheme.</summary>
    public void ProcessDefinitionData()
    {
        foreach (var scheme in AssetsOf(ColourSchemeCategory))
        {
            // Needs at least nine numbers, three to a colour, and ignores any beyond them. A
            // missing or shorter list is logged and skipped, so that scheme gets no material while
            // the rest are still made.
            if (scheme.colours is not [var r0, var g0, var b0, var r1, var g1, var b1, var r2, var g2, var b2, ..])
            {
                Debug.LogError($"Boat colour scheme {scheme.id} needs three colours");
                continue;
            }

            var colours = new ColorSet(MakeColour(r0, g0, b0), MakeColour(r1, g1, b1), MakeColour(r2, g2, b2));
            // GetBoatMaterial reads the material made here; without this call it would return null
            // for the scheme.
            colours.SetupMaterial(BaseBoatMaterial);
            ColorSets[scheme.id] = colours;
        }
    }

    /// <summary>
    /// Hands out the stored material itself, so changing it affects every user of that scheme.
    /// </summary>
    public Material? GetBoatMaterial(int colourIndex) => ColorSets.GetValueOrDefault(colourIndex)?.BoatMaterial;

    private void ProcessData(byte[] bytes)
    {
        accessoryDefinition = RecordFile.Decode<BoatAccessoriesData>(bytes);
        ProcessDefinitionData();
    }
}
