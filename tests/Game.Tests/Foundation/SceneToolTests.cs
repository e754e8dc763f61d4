/*
 * Runs the scene tools (scene loading, pooling, static batching, bounding boxes and pause notices)
 * inside a small game loop. Each test gets its own TestHost, since the test framework makes a new
 * instance of the class per test, and Dispose ends it. A test sets up objects, lets the loop
 * advance with Step or Run where the result takes time, and then checks what is left in the scene.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public sealed class SceneToolTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The old scene goes only after a successful load, and it is kept then only if additive and
    /// loadAsync are both true: the third case is additive but still replaces it. A failed load
    /// leaves the old scene alone whatever the flags.
    /// </summary>
    [Theory]
    [InlineData("Cove", true, true, "loaded", true)]
    [InlineData("Cove", false, true, "loaded", false)]
    [InlineData("Cove", true, false, "loaded", false)]
    [InlineData("Nowhere", true, true, "failed", true)]
    [InlineData("Nowhere", false, false, "failed", true)]
    public void ASceneLoadReportsOnce(string scene, bool additive, bool loadAsync, string outcome, bool keepsOldScene)
    {
        SceneManager.Register("Cove", () => [new SceneObject("Palm")]);
        var old = SceneObject.Create("Old");
        List<string> reports = [];

        new QVSceneLoader(scene, additive, loadAsync).Start(() => reports.Add("loaded"), _ => reports.Add("failed"), null);
        host.Step(3);

        // Comparing with a list of one also catches a second report, or both outcomes, within the
        // three steps.
        Assert.Equal([outcome], reports);
        Assert.Equal(keepsOldScene, old.Exists);
        // The loader's helper object must have removed itself by now, after failures too.
        Assert.Null(SceneManager.Find("SceneLoadHelper"));
    }

    [Fact]
    public void APoolGrowsWhenEmptyAndTakesEachInstanceBackOnce()
    {
        Resources.Register("Tests/Splash", () => new SceneObject("Splash"));
        using var pool = new QVResourcePool<SceneObject>("Tests/Splash", 1);
        var first = pool.GetPoolObject(Vector3.One, Quaternion.Identity);
        // The pool was made with one instance, which is already lent, so this call has to create
        // another.
        var second = pool.GetPoolObject(Vector3.One, Quaternion.Identity);
        Assert.NotSame(first, second);

        // The delayed return is requested first but takes effect last: at 1.9 seconds the second
        // splash is still active, and at 2.1 it is back.
        pool.ReturnToPool(second, 2);
        pool.ReturnToPool(first);
        pool.ReturnToPool(first);
        host.Run(1.9f);
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
        host.Run(0.2f);

        // Instances come out in the order they came back. Had the repeated return counted, the
        // first splash would be handed out twice in a row.
        Assert.Equal([first, second], [pool.GetPoolObject(), pool.GetPoolObject()]);
    }

    /// <summary>
    /// A splash lent out on a moving map is parked as it comes back: switched off, under the pool, at the pool's place, so that it
    /// lasts when the map goes; lent again, it is drawn where it is asked for, and a camera there sees it.
    /// </summary>
    [Fact]
    public void AnInstanceTakenBackIsParkedUnderThePoolAndDrawnWhereItIsLentAgain()
    {
        var parking = new Vector3(0, -200, 0);
        Resources.Register("Tests/Splash", () => new SceneObject("Splash").With(new MeshRenderer { Mesh = Mesh.Quad(), Material = new Material(Shader.Find("Unlit")) }));
        SceneObject.Create("Camera").AddComponent<Camera>();
        using var pool = new QVResourcePool<SceneObject>("Tests/Splash", 1, defaultLocation: parking);
        var map = SceneObject.Create("Map");
        var splash = pool.GetPoolObject(new Vector3(0, 0, 30), Quaternion.Identity);
        splash.Transform.SetParent(map.Transform);
        // The splash hangs under the map and moves with it, from z = 30 to z = 10, so its place
        // differs from where it was lent.
        map.Transform.Position += new Vector3(0, 0, -20);

        pool.ReturnToPool(splash, 0.5f);
        host.Run(0.6f);
        // The map is destroyed only after the 0.5 second delay has passed. A splash still parented
        // to it would be destroyed with it.
        map.Destroy();
        host.Step();
        Assert.Equal((true, false, pool.PoolName, parking), (splash.Exists, splash.ActiveSelf, splash.Transform.Parent?.SceneObject.Name, splash.Transform.Position));

        var again = pool.GetPoolObject(new Vector3(0, 0, 12), Quaternion.Identity);
        host.Step();
        Assert.Same(splash, again);
        // The box must centre on the new place, which shows that nothing of the map's shift or of
        // the parking place remains.
        Assert.Equal(new Vector3(0, 0, 12), again.RequireComponent<MeshRenderer>().Bounds.Center);
        Assert.True(again.RequireComponent<MeshRenderer>().IsVisible);
    }

    [Fact]
    public void BatchingJoinsSubMeshesByMaterialAndCanBeUndone()
    {
        Material wood = new(Shader.Find("World")), leaf = new(Shader.Find("World"));
        var twoParts = Mesh.Quad();
        twoParts.SetTriangles([0, 1, 2], 1);
        var post = SceneObject.Create("Post").With(new MeshRenderer { Mesh = Mesh.Quad(), Material = wood });
        var tree = SceneObject.Create("Tree").With(new MeshRenderer { Mesh = twoParts, Materials = [wood, leaf] });
        tree.Transform.Position = new Vector3(5, 0, 0);

        var batches = QVStaticBatcher.CombineStaticObjects([post, tree], null, deactivateSources: true);

        // The first batch joins the post's quad and the tree's first part, both wood, for 6 + 6
        // indices. The second holds the tree's single leaf triangle, 3 indices.
        Assert.Equal([12, 3], batches.Select(batch => batch.RequireComponent<MeshRenderer>().Mesh?.Triangles.Length));
        Assert.Equal(5, SceneQueryUtils.GetBounds(batches[1]).Center.X, 0.001f);
        batches[1].RequireComponent<QVStaticBatcher>().UnBatchObjects();
        // Undoing the leaf batch switches its source, the tree, back on. The post gave nothing to
        // that batch and stays off.
        Assert.Equal((false, true), (post.ActiveSelf, tree.ActiveSelf));
    }

    /// <summary>An object's box is asked for several times a second; it must take in the parts it gains, moves and loses meanwhile.</summary>
    [Fact]
    public void AnObjectsBoxFollowsThePartsItGainsMovesAndLoses()
    {
        var house = SceneObject.Create("House").With(new MeshRenderer { Mesh = Mesh.Quad() });
        var alone = SceneQueryUtils.GetBounds(house);
        var chimney = SceneObject.Create("Chimney", house.Transform).With(new MeshRenderer { Mesh = Mesh.Quad() });
        chimney.Transform.LocalPosition = new Vector3(0, 5, 0);
        Assert.Equal(alone.Max.Y + 5, SceneQueryUtils.GetBounds(house).Max.Y, 0.001f);

        chimney.Transform.LocalPosition = new Vector3(0, 7, 0);
        Assert.Equal(alone.Max.Y + 7, SceneQueryUtils.GetBounds(house).Max.Y, 0.001f);
        chimney.SetActive(false);
        Assert.Equal(alone, SceneQueryUtils.GetBounds(house));
        chimney.SetActive(true);
        // Only the renderer is destroyed; the chimney object stays active under the house, so the
        // box must follow the parts themselves and not just the child objects.
        chimney.RequireComponent<MeshRenderer>().DestroyImmediate();
        Assert.Equal(alone, SceneQueryUtils.GetBounds(house));
    }

    [Fact]
    public void PauseListenersHearOfEachChangeInOrder()
    {
        List<string> heard = [];
        // The spawner has to come first, because the test then uses
        // ApplicationPauseController.Instance, which nothing else here creates.
        SceneObject.Create("Spawner").AddComponent<ApplicationPauseController_Spawner>();
        Listener first = new("a", heard), second = new("b", heard);
        // The first listener is added twice but must be told once, in its original place.
        new[] { first, second, first }.ForEach(ApplicationPauseController.Instance.AddListener);

        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);

        // On resuming, each listener hears both notices before the next listener hears any.
        // ApplicationResumed is not called here, or "resumed" would be in the list.
        Assert.Equal(["a paused", "b paused", "a back", "a focused", "b back", "b focused"], heard);
    }

    private sealed class Listener(string name, List<string> heard) : iApplicationPauseListener
    {
        public void ApplicationPaused() => heard.Add($"{name} paused");

        public void ApplicationResumed() => heard.Add($"{name} resumed");

        public void ApplicationResumedFromFocusLost() => heard.Add($"{name} focused");

        public void ApplicationResumedFromBackground() => heard.Add($"{name} back");
    }
}
