/*
 * Checks that gate inputs on one channel follow the switch outputs wired to it, and that key
 * listeners wait, fire and leave the waiting list. In the gate test, two switches and three gates
 * are wired to the same connection manager. Each gate appends its distance to a shared list when
 * opened and the negated distance when shut, so the list records both order and direction. The
 * host must be stepped after a change before the list is read. The listener tests need no
 * stepping, as they call the listener directly.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Islands;

public sealed class SwitchTests : IDisposable
{
    private const int Channel = 3;

    private readonly TestHost _host = new();
    private readonly GridConnectionManager _wiring;
    private readonly List<int> _switched = [];

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the scene object is
    /// created.
    /// </summary>
    public SwitchTests() => _wiring = SceneObject.Create("Scene").AddComponent<GridConnectionManager>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void GatesFollowTheLastSwitchOnAndTheFirstOffNearestFirst()
    {
        ConnectionOutput first = Switch(), second = Switch();
        // Added out of order, so 2, 5, 9 can come only from sorting by distance and not from the
        // order of wiring.
        Array.ForEach([5, 2, 9], AddGate);

        // The result says whether the call changed the channel: the first switch alone does not,
        // the second completes the set, and repeating it changes nothing.
        Assert.False(first.SetActivated(true));
        Assert.True(second.SetActivated(true));
        Assert.False(second.SetActivated(true));
        _host.Step(120);
        Assert.Equal([2, 5, 9], _switched);

        // One switch off is enough to shut the gates, so the second finds the channel already off
        // and adds nothing to the list.
        Assert.True(first.ToggleActivation());
        Assert.False(second.ToggleActivation());
        _host.Step(120);
        Assert.Equal([2, 5, 9, -2, -5, -9], _switched);
    }

    [Fact]
    public void AListenerFiresOnceForItsOwnKeyAtItsValue()
    {
        var calls = 0;
        var listener = SceneObject.Create("Gate").AddComponent<EventKeyListener>();
        listener.ListenToEventKey(() => calls++, "bells", 2);

        // The cases share one listener, so their order matters and the expected number is a
        // running total: 3 comes after the firing at 2 and leaves it at 1.
        foreach (var (key, value, expected) in new[] { ("Bells", 2, 0), ("bells", 1, 0), ("bells", 2, 1), ("bells", 3, 1) })
        {
            listener.EventKeyModified(key, value);
            Assert.Equal(expected, calls);
        }
    }

    /// <summary>A change of a key is told only to the listeners still waiting, so one left off the list would leave a gate shut.</summary>
    [Fact]
    public void AListenerWaitsFromListeningUntilItFiresOrGoes()
    {
        EventKeyListener fired = Listener(), relistened = Listener(), destroyed = Listener();
        // Listening again while still waiting must not enter the listener twice.
        relistened.ListenToEventKey(() => { }, "bells", 2);
        Assert.Equal(1, EventKeyListener.StillWaiting.Count(listener => listener == relistened));
        Assert.All([fired, destroyed], listener => Assert.Contains(listener, EventKeyListener.StillWaiting));

        fired.EventKeyModified("bells", 1);
        Assert.Contains(fired, EventKeyListener.StillWaiting);
        fired.EventKeyModified("bells", 2);
        Assert.DoesNotContain(fired, EventKeyListener.StillWaiting);

        destroyed.SceneObject.DestroyImmediate();
        Assert.DoesNotContain(destroyed, EventKeyListener.StillWaiting);
        relistened.SceneObject.DestroyImmediate();
        Assert.DoesNotContain(relistened, EventKeyListener.StillWaiting);

        static EventKeyListener Listener()
        {
            var listener = SceneObject.Create("Gate").AddComponent<EventKeyListener>();
            listener.ListenToEventKey(() => { }, "bells", 2);
            return listener;
        }
    }

    private ConnectionOutput Switch()
    {
        var output = SceneObject.Create("Lever").AddComponent(new ConnectionOutput { ConnectionId = Channel });
        _wiring.AddConnectionOutput(output, Channel);
        return output;
    }

    private void AddGate(int distance)
    {
        var input = SceneObject.Create("Gate").AddComponent<ConnectionInput>();
        input.Transform.Position = Vector3.UnitX * distance;
        // The sign tells shutting from opening, so a distance must not be zero.
        input.Listen(() => _switched.Add(distance), () => _switched.Add(-distance));
        _wiring.AddConnectionInput(input, Channel);
    }
}
