/*
 * Checks that looking up a scene object by uid never returns a remembered object that a new search
 * would miss. One scene goes through a chain of changes to a crate, such as switching it off,
 * moving it or giving it another uid, with a lookup after each. A barrel that nobody touches is
 * looked up alongside, to show that losing the crate does not disturb other uids.
 */
using Quillhaven.Kelpmoor.Templates;

namespace Quillhaven.Kelpmoor.Game.Tests.Maps;

/// <summary>The object found for a uid, kept from one search to the next while a search would still find it.</summary>
public sealed class UidLookupTests : IDisposable
{
    private const int FirstUid = 41, SecondUid = 42;

    private readonly LoaderHost _host = new();
    private readonly MasterMapDataManager _maps;

    public UidLookupTests()
    {
        // The binary assets loaded below come from these registrations, so they have to be in
        // place first.
        GameSetup.RegisterResources();
        _host.Loaded(new IslandObjectDataManager
        {
            IslandAssetsBinaryFile = Resources.Load<BinaryAsset>("Data/IslandAssets"),
            WorldObjectVariationBinaryFile = Resources.Load<BinaryAsset>("Data/IslandObjects"),
        });
        _host.Loaded(new DecorationDataManager { DecorationsDataBinary = Resources.Load<BinaryAsset>("Data/Decorations") });
        _maps = _host.Add(new MasterMapDataManager { AutoBuildLevel = false });
    }

    public void Dispose()
    {
        CellCopies.Forget();
        _host.Dispose();
    }

    /// <summary>After each change, a search finds the crate just where a search that kept nothing would.</summary>
    [Fact]
    public void AnObjectFoundOnceIsFoundAgainOnlyWhileASearchWould()
    {
        var scene = _maps.BuildGridSceneForMapData(Island(), InBackground: false);
        var shed = SceneObject.Create("Shed");
        shed.Transform.SetParent(scene.Transform);
        // The crate hangs under the shed rather than directly under the scene, so that switching
        // off a parent can be tried without touching the crate itself.
        var crate = Placed("Crate", FirstUid, shed.Transform);
        var (first, second) = (crate.SceneObject, Placed("Barrel", SecondUid, scene.Transform).SceneObject);
        // The rows run in order on the same objects, and each starts from the state the last one
        // left. A change that hides the crate is followed by the one that undoes it, except for
        // the last, since a destroyed object cannot come back.
        var steps = new (string Change, Action Make, SceneObject? Expected)[]
        {
            ("found again", () => { }, first),
            ("switched off", () => first.SetActive(false), null),
            ("switched on", () => first.SetActive(true), first),
            ("its parent switched off", () => first.Transform.Parent!.SceneObject.SetActive(false), null),
            ("its parent switched on", () => first.Transform.Parent!.SceneObject.SetActive(true), first),
            ("given another uid", () => crate.mOriginalUID = 99, null),
            ("given its uid back", () => crate.mOriginalUID = FirstUid, first),
            ("taken out of the island", () => first.Transform.SetParent(null), null),
            ("put back", () => first.Transform.SetParent(scene.Transform), first),
            ("destroyed", () => first.DestroyImmediate(), null),
        };

        foreach (var (change, make, expected) in steps)
        {
            make();
            // Both sides may be null, which ReferenceEquals counts as a match: that is the
            // expected outcome while the crate is hidden.
            Assert.True(ReferenceEquals(expected, Found(FirstUid)), $"The crate was not found as a search would once {change}.");
            Assert.Same(second, Found(SecondUid));
        }

        // The barrel itself was not changed, so only the removal of its whole scene can make the
        // lookup fail.
        _maps.RemoveGridSceneManagerForSection(0);
        _host.Step();
        Assert.Null(Found(SecondUid));
    }

    private static GridSceneInteractionObject Placed(string name, int uid, Transform parent)
    {
        var placed = SceneObject.Create(name).AddComponent(new GridSceneInteractionObject { mOriginalUID = uid });
        placed.Transform.SetParent(parent);
        return placed;
    }

    private SceneObject? Found(int uid)
    {
        var found = _maps.GetSceneObjectByUID(uid);
        // Turns an object that no longer exists into a plain null, so the test can compare by
        // reference.
        return found.Exists ? found : null;
    }

    private static SerializedMapData Island()
    {
        var map = new MapSource();
        // One run covers all 3 × 2 = 6 cells. Passing the record through a MapSource gives back
        // one written by the game's own serializer.
        map.LoadSerializedData(new SerializedMapData { width = 3, height = 2, version = MapLayers.CurrentVersion, height_data = [1, 6] });
        return map.GetSerializedData();
    }
}
