/*
 * Pairs each pointer handler interface with a method that calls it through Dispatch.Send, with the
 * pointer itself as the event data. The sends do not climb the hierarchy: PointerModule picks the
 * object first, often with Dispatch.FindHandler, and a null or destroyed target receives nothing.
 * A handler that throws is logged, and those after it are still called.
 */
namespace Quillhaven.Kelpmoor.Engine.Interface.Pointers;

/// <summary>Each kind of pointer event, sent to one object.</summary>
public static class PointerEventExtensions
{
    extension(PointerEvent pointer)
    {
        // The static lambda captures nothing, so the pointer travels as an argument and a send
        // needs no new closure.
        public void SendDown(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IPointerDownHandler handler, PointerEvent e) => handler.OnPointerDown(e));

        public void SendUp(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IPointerUpHandler handler, PointerEvent e) => handler.OnPointerUp(e));

        public void SendClick(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IPointerClickHandler handler, PointerEvent e) => handler.OnPointerClick(e));

        // Hover calls this for the target and its ancestors without looking for a handler first;
        // an object with none is passed over.
        public void SendEnter(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IPointerEnterHandler handler, PointerEvent e) => handler.OnPointerEnter(e));

        public void SendExit(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IPointerExitHandler handler, PointerEvent e) => handler.OnPointerExit(e));

        public void SendPotentialDrag(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IPotentialDragHandler handler, PointerEvent e) => handler.OnPotentialDrag(e));

        public void SendBeginDrag(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IBeginDragHandler handler, PointerEvent e) => handler.OnBeginDrag(e));

        public void SendDrag(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IDragHandler handler, PointerEvent e) => handler.OnDrag(e));

        public void SendEndDrag(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IEndDragHandler handler, PointerEvent e) => handler.OnEndDrag(e));

        // Goes to an object under the pointer, whereas SendEndDrag goes to the one that was
        // dragged.
        public void SendDrop(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IDropHandler handler, PointerEvent e) => handler.OnDrop(e));

        public void SendScroll(SceneObject? target) =>
            Dispatch.Send(target, pointer, static (IScrollHandler handler, PointerEvent e) => handler.OnScroll(e));
    }
}
