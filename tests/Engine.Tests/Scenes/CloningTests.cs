/*
 * Checks what a clone copies, what it shares with its template and which signal handlers it takes
 * along. Widget holds one member of each kind, and the tests compare template and clone after
 * Instantiate.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Scenes;

public sealed class CloningTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ACloneGetsItsOwnPartsAndDataAndSharesTheRest()
    {
        SceneObject part = new("Part"), outsider = new("Outsider");
        var template = new Widget { Slots = [new Slot { Target = part }, new Slot { Target = outsider }], Shape = Curve.Constant(1), Size = 3 };
        // Only the part goes below the template; the outsider stays out of the tree that is
        // cloned.
        new SceneObject().With(template).Add(part);
        template.Select(7);

        var clone = template.Instantiate();

        // A reference into the cloned tree is turned to the clone's own part, while the template's
        // slot keeps pointing at the first.
        Assert.Same(clone.Transform.Find("Part")?.SceneObject, clone.Slots[0].Target);
        Assert.Same(part, template.Slots[0].Target);
        Assert.Same(outsider, clone.Slots[1].Target);
        Assert.Same(template.Shape, clone.Shape);
        // Size is carried over, but Selected, which has a private setter, starts at 0 and not at
        // the template's 7.
        Assert.Equal((3, 0), (clone.Size, clone.Selected));
    }

    [Fact]
    public void WiredHandlersFollowTheCloneAndAddedOnesDoNot()
    {
        var template = new SceneObject().AddComponent(new Widget());
        template.Pressed.Wire(template.Select, 2);
        var first = template.Instantiate();
        first.Pressed.Add(() => first.Select(9));

        // Cloning a clone shows that the wiring survives two generations: the 2 reaches only the
        // second, and the 9 added to the first never runs.
        var second = first.Instantiate();
        second.Pressed.Invoke();

        Assert.Equal((0, 0, 2), (template.Selected, first.Selected, second.Selected));
        Assert.Throws<ArgumentException>(() => template.Pressed.Wire(() => template.Select(1)));
    }

    private sealed class Slot
    {
        public SceneObject? Target { get; init; }
    }

    private sealed class Widget : Component
    {
        public List<Slot> Slots = [];
        public Curve? Shape;

        public int Size { get; set; }
        public int Selected { get; private set; }
        public Signal Pressed { get; } = new();

        public void Select(int index) => Selected = index;
    }
}
