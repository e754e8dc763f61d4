/*
 * Checks how a singleton component registers its instance, loads it once and holds back actions
 * until Ready is called. The tests share the static state behind Harbour, so the order of Load,
 * Ready, Unload and host steps matters.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public sealed class SingletonTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> events = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void DestroyingASecondInstanceLeavesTheFirstRegisteredAndReady()
    {
        var first = SceneObject.Create("first").AddComponent<Harbour>();
        first.Ready();
        SceneObject.Create("second").AddComponent<Harbour>().SceneObject.DestroyImmediate();
        Harbour.AddLoadCompleteAction(() => events.Add("ready"));
        Harbour.Unload();
        host.Step();

        // Neither destroying the second instance nor calling Unload may remove the first, which
        // was not made by Load.
        Assert.Same(first, Harbour.Instance);
        Assert.Equal(["ready"], events);

        first.SceneObject.DestroyImmediate();
        Assert.Null(Harbour.Instance);
    }

    [Fact]
    public void LoadingMakesOneInstanceAndHoldsTheActionsUntilItIsReady()
    {
        Resources.Register("UGUI/Harbour", () => new SceneObject().With(new Harbour()));
        var parent = SceneObject.Create("parent");
        void Note(string name) => Harbour.Load(() => events.Add(name), parent);

        Note("a");
        Note("b");
        Assert.Empty(events);
        Harbour.Instance.Ready();
        Note("c");

        Assert.Equal(["a", "b", "c"], events);
        Assert.Equal(1, parent.Transform.ChildCount);

        Harbour.Unload();
        host.Step();
        Note("after unloading");
        // The count stays at 3 because the action is held again: Ready has not been called since
        // the unload, although an instance exists.
        Assert.Equal(3, events.Count);
        Assert.True(Harbour.Instance.Exists);
    }

    private sealed class Harbour : SingletonComponent<Harbour>;
}
