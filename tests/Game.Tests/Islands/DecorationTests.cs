/*
 * Checks that decorations have a look for the themes that restyle them, swap to it when they
 * start, and stay within a triangle budget. The first test walks the shipped theme and asset data,
 * read by Decoded, and finds each asset's object through Template. The second follows one garden
 * bench through its start, and the third builds the models in DecorationCatalogue directly,
 * without a scene.
 */
using Quillhaven.Kelpmoor.Game.Island.Home.Decorations;
using Quillhaven.Kelpmoor.Templates;
using Quillhaven.Kelpmoor.Templates.Islands.Decorations;
using Quillhaven.Kelpmoor.Templates.Models.Decor;

namespace Quillhaven.Kelpmoor.Game.Tests.Islands;

/// <summary>The decorations that the player puts on the home island, and the looks that their themes give them.</summary>
public sealed class DecorationTests : IDisposable
{
    private const int Haunted = 1;

    /// <summary>So that a view of the island keeps to its budget.</summary>
    private const int PropTriangles = 500;

    private readonly LoaderHost _host = new();

    public DecorationTests() => GameSetup.RegisterResources();

    [Fact]
    public void EveryThemeThatRestylesADecorationHasALookForIt()
    {
        var themes = Decoded<ThemesData>("Themes").Themes ?? [];
        // Asset ids must be unique or this throws, and a theme that names an unknown id fails at
        // the lookup below.
        var assets = (Decoded<IslandAssetList>("IslandAssets").island_asset_list ?? []).ToDictionary(asset => asset.id);
        var restyles = 0;
        foreach (var theme in themes)
        {
            foreach (var building in theme.buildings ?? [])
            {
                // Themes restyle other things than decorations too; those, and assets with no
                // template, are passed over and not counted.
                if (Template(assets[building.asset_id_to_restyle])?.GetComponent<DecorationObject>() is not { } decoration)
                    continue;

                restyles++;
                Assert.True(Resources.Find<SceneObject>(decoration.GetPathForTemplate(theme.id)) is not null, $"{decoration.LookName} in theme {theme.id}");
            }
        }

        // Without a least count the test would pass on empty data, or if Template stopped finding
        // decorations.
        Assert.True(restyles >= 80, $"only {restyles} restyles of decorations");
    }

    [Fact]
    public void ADecorationPutsOnTheLookOfItsThemeAsItStartsAndOnlyThen()
    {
        // The clone stays dormant so that its theme can be set before it starts, since the look is
        // chosen at the start. Theme 1 then replaces the garden look it was saved with.
        var bench = Resources.Load<SceneObject>("HEX_1/IslandObjects/themes/theme5/garden_bench").CloneDormant();
        var decoration = bench.RequireComponent<DecorationObject>();
        var garden = decoration.Look;
        decoration.mThemeID = Haunted;
        bench.Spawn();
        _host.Step(2);

        Assert.False(garden.Exists);
        Assert.Same(Mesh("HEX_1/IslandObjects/themes/theme1/garden_bench_look"), decoration.Look.RequireComponent<MeshRenderer>().Mesh);
        var haunted = decoration.Look;
        // More frames must not build the look again, so the same object has to be there still.
        _host.Step(2);
        Assert.Same(haunted, decoration.Look);
    }

    [Fact]
    public void EveryLookKeepsToAPropsTriangles()
    {
        // A fence has several pieces; only its last one, at PieceCount - 1, is measured.
        var looks = DecorationCatalogue.Outdoors.Concat(DecorationCatalogue.Furniture).SelectMany(design => DecorLook.All.Select(look => (design.Name, Model: design.Build(look))))
            .Concat(DecorationCatalogue.Fences.SelectMany(fence => DecorLook.All.Select(look => (fence.Name, Model: fence.Build(GardenFences.PieceCount - 1, look)))));

        // Three indices make a triangle, so 1500 indices are 500 triangles, which still passes.
        var over = looks.Select(look => (look.Name, Triangles: look.Model.ToObject().RequireComponent<MeshRenderer>().Mesh!.Triangles.Length / 3))
            .Where(look => look.Triangles > PropTriangles).ToList();
        Assert.True(over.Count == 0, string.Join(", ", over));
    }

    public void Dispose() => _host.Dispose();

    private static T Decoded<T>(string file) where T : class => RecordFile.Decode<T>(Resources.Load<BinaryAsset>($"Data/{file}").Bytes);

    /// <summary>A joined piece is named by its neighbours; the straight one stands for them all.</summary>
    private static SceneObject? Template(IslandAssetData asset) =>
        KelpmoorResource.LoadIslandAsset(asset) ?? Resources.Find<SceneObject>(KelpmoorResource.GetDevicePath($"{asset.asset}_3", KelpmoorResource.ResourceType.ISLAND_OBJECT, asset.hex_version, asset.source));

    private static Mesh? Mesh(string path) => Resources.Load<SceneObject>(path).RequireComponent<MeshRenderer>().Mesh;
}
