/*
 * Turns the shipped maps into shots: each area of a map is shown whole, and area 0 also gets nine
 * close views. Shots only reads the maps and names the pictures; a scene is built when a shot's
 * callback runs Show, which loads the definitions, calls Build and then places the camera through
 * Stage. Build wraps the object templates before it builds the grid, and that wrapping also
 * records the names in _itemLooks, by which ShowItemIcons later finds the parts of each lying
 * item.
 */
using System.Globalization;
using Quillhaven.Kelpmoor.DevTool.Checks.Maps;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Every level and interior from afar (Levels/), and each ninth of an island from the player's distance (Views/).</summary>
internal sealed class LevelShots : IShotSource
{
    public const float CloseDistance = 26;
    private const int ViewsAcross = 3;

    /// <summary>
    /// Static like the wrapping it guards, so later builds in the same process do not wrap the
    /// templates again.
    /// </summary>
    private static bool _hasOnlyLooks;

    /// <summary>The names of a lying item's card, its shadow and its halo, which the stripped behaviour would have shown or hidden.</summary>
    private static (string Card, string Shadow, string Halo)? _itemLooks;

    /// <summary>
    /// An area's place in map_data decides its name and whether it gets close views, so reordering
    /// a map's areas renames its shots. A map without map_data yields none.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        from path in Resources.PathsOf<BinaryAsset>(MapDataUtils.MAP_BINARY_FOLDER + "/").ToList()
        where path.EndsWith(".txt", StringComparison.Ordinal)
        from area in (MapChecks.Read<MasterMapData>(path).map_data ?? []).Index()
        from shot in ShotsOf(Path.GetFileNameWithoutExtension(path), area.Index, area.Item)
        select shot with { FillsScreen = true };

    /// <summary>Builds one subsection by itself, with the shipped definitions and no game around it.</summary>
    public static GridSceneManager Build(SerializedMapData area)
    {
        // Comes before the scene is built, so that the grid is filled from the wrapped templates.
        KeepOnlyLooks();
        var scene = SceneObject.Create("Level").With(new GridSceneManager(), new GridSceneBuilder()).RequireComponent<GridSceneManager>();
        scene.BuildSceneWithMapData(area);
        ShowItemIcons(scene);
        return scene;
    }

    /// <summary>Shows each item lying in the level as the game does: its own model on a halo, or else its icon on the card.</summary>
    private static void ShowItemIcons(GridSceneManager scene)
    {
        // Still null if no wrapped template had a PickupItemObjectBehaviour, and then there are no
        // part names to search for.
        if (_itemLooks is not { } looks)
            return;

        // ToDictionary throws if two definitions with a model share an id.
        var models = (MapChecks.Read<InventoryItemDefinitions>("Data/InventoryItemDefinitions").item_definitions ?? [])
            .Where(definition => definition.model is { Length: > 0 }).ToDictionary(definition => definition.id, definition => definition.model!);
        var map = scene.currentMapSource;
        for (var y = 0; y < map.activeHeight; y++)
        {
            for (var x = 0; x < map.activeWidth; x++)
            {
                // A tile's variation is used as the item id here; values below 1 are passed over,
                // as are tiles with no object.
                if (map.GetTile(x, y).variation is not (>= 1 and var item) || scene.mGridSceneBuilder.GetObjectAtGrid(x, y) is not { } found)
                    continue;

                // Inactive parts are included because the halo may be hidden until it is switched
                // on below.
                var parts = found.GetComponentsInChildren<Transform>(includeInactive: true).Select(part => part.SceneObject).ToList();
                var card = parts.Find(part => part.Name == looks.Card)?.GetComponent<MeshRenderer>();
                if (card is null)
                    continue;
                if (models.TryGetValue(item, out var model))
                {
                    card.SceneObject.SetActive(false);
                    parts.Find(part => part.Name == looks.Shadow)?.SetActive(false);
                    parts.Find(part => part.Name == looks.Halo)?.SetActive(true);
                    var shown = Resources.Load<SceneObject>($"ItemModels/{model}").Instantiate(found.Transform);
                    // The turn depends only on the tile, so neighbours differ but each run draws
                    // the same picture: x 3, y 2 gives (201 + 262) % 360 = 103 degrees.
                    shown.Transform.LocalRotation = Quaternion.Euler(0, (x * 67 + y * 131) % 360, 0);
                    continue;
                }

                // Copied first, so that the new texture does not show on other cards that share
                // the material.
                card.Material = card.Material?.Copy();
                card.Material?.MainTexture = Resources.Load<Texture>($"ItemIcons/item_icon_{item}");
            }
        }
    }

    /// <summary>With no game round them, island objects can only stand and be looked at.</summary>
    private static void KeepOnlyLooks()
    {
        foreach (var path in _hasOnlyLooks ? [] : Resources.PathsOf<SceneObject>(IslandObjects.Folder).ToList())
            Resources.Wrap<SceneObject>(path, template =>
            {
                // The names are read before LooksOf strips the template.
                if (template.GetComponentInChildren<PickupItemObjectBehaviour>() is { } pickup)
                    _itemLooks = (pickup.Picture.SceneObject.Name, pickup.IconShadow.Name, pickup.ModelHalo.Name);
                return TemplateShots.LooksOf(template);
            });
        _hasOnlyLooks = true;
    }

    private static IEnumerable<Shot> ShotsOf(string level, int index, SerializedMapData area)
    {
        // Area 0 keeps the bare level name; area 2 of "reef" becomes "reef-room2".
        var name = index == 0 ? level : string.Create(CultureInfo.InvariantCulture, $"{level}-room{index}");
        yield return new Shot($"Levels/{name}", _ => Show(area, view: null));
        if (index > 0)
            yield break;

        foreach (var view in Enumerable.Range(0, ViewsAcross * ViewsAcross))
            yield return new Shot(string.Create(CultureInfo.InvariantCulture, $"Views/{level}/{view + 1}"), _ => Show(area, view));
    }

    private static void Show(SerializedMapData area, int? view)
    {
        MapChecks.LoadDefinitions();
        var scene = Build(area);
        var (width, height) = (scene.currentMapSource.activeWidth, scene.currentMapSource.activeHeight);
        if (view is not { } ninth)
        {
            // The longer side sets the distance: a 20 by 12 area is seen from 20 * 1.4 + 6 = 34.
            Stage.LookAt(Vector3.Up, Math.Max(width, height) * 1.4f + 6);
            return;
        }

        // The targets lie on the quarter lines, away from the edges. On a 20 by 12 map, ninth 5 is
        // column 3, row 2, so the camera looks at grid point (15, 6).
        var (column, row) = (ninth % ViewsAcross + 1, ninth / ViewsAcross + 1);
        Stage.LookAt(scene.GridToWorld(width * column / (ViewsAcross + 1), height * row / (ViewsAcross + 1)), CloseDistance);
    }
}
