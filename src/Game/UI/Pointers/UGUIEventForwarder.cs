/*
 * Gathers the components of its receivers once, at the start, and hands each pointer event to
 * those that implement the matching handler interface; components added to a receiver later are
 * not reached.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Pointers;

/// <summary>Passes presses, drags and releases on to other objects, so that a cover does not swallow them.</summary>
public sealed class UGUIEventForwarder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public SceneObject? Receiver;
    public SceneObject[] Receivers = [];

    private List<Component> mHandlers = [];

    public void OnPointerDown(PointerEvent pointer) =>
        Relay(pointer, static (IPointerDownHandler to, PointerEvent e) => to.OnPointerDown(e));

    public void OnDrag(PointerEvent pointer) => Relay(pointer, static (IDragHandler to, PointerEvent e) => to.OnDrag(e));

    public void OnPointerUp(PointerEvent pointer) => Relay(pointer, static (IPointerUpHandler to, PointerEvent e) => to.OnPointerUp(e));

    /// <summary>
    /// The single receiver goes first, and OfType drops the nulls. An object named in both fields
    /// gets its events twice.
    /// </summary>
    protected override void OnStarted() =>
        mHandlers = [.. Receivers.Prepend(Receiver).OfType<SceneObject>().SelectMany(receiver => receiver.Components)];

    private void Relay<THandler>(PointerEvent pointer, Action<THandler, PointerEvent> send)
    {
        foreach (var component in mHandlers)
        {
            // The list is not refreshed, so a component may have been destroyed since it was
            // gathered.
            if (component.Exists && component is THandler handler)
                send(handler, pointer);
        }
    }
}
