/*
 * Builds a modal page whose scroll list holds a 3D model above a card for each item sprite, with a
 * drag source, a drop target and a text field below it. The model is clipped through the stencil
 * buffer: the list's viewport writes a mark, and the model draws only where it finds that mark.
 * Dragging is shared by two components, one that moves the tile and one that takes it as a child.
 */
namespace Quillhaven.Kelpmoor.DevTool.Samples;

/// <summary>A page for trying the canvas by hand: a list that clips a 3D model, a tile to drag, and a text field.</summary>
internal static class CanvasTestPage
{
    /// <summary>
    /// The viewport's material writes this value and the model's tests for it, so both must use the
    /// same one.
    /// </summary>
    private const int ListStencil = 1;

    public static SceneObject Build()
    {
        // The query is lazy and runs once, when the list below spreads it.
        var rows = Resources.LoadAll<Sprite>("Items").Select(item =>
            Ui.Clickable(Ui.Card(Ui.Image(item).Size(36), Ui.Text(Style.Strong).Showing(Path.GetFileName(item.Name)))));
        var list = Ui.ScrollList([Ui.Card(Ui.Box(ClippedModel()).Size(90), Ui.Text(Style.Strong, "A model")), .. rows]);
        list.Viewport.With(new Image { Material = StencilWriter() });

        return Ui.Modal(Ui.Panel(460, 640,
            Ui.Title("Test page"),
            list,
            Ui.Row(
                Ui.Slot().Holding(Ui.Slot(Ui.Image("Items/shell")).With(new DraggableTile())),
                Ui.Image(Icon.ArrowRight),
                Ui.Slot().With(new TileTarget()),
                Ui.TextField("Type here").Wide())));
    }

    private static Material StencilWriter()
    {
        var material = Material.Blended(Shader.Find("Interface"));
        (material.ColorWrite, material.Stencil) = (false, new StencilState(CompareFunction.Always, ListStencil, StencilOperation.Replace));
        // Writes the mark wherever the viewport covers, whatever was there before, and leaves the
        // colours untouched.
        return material;
    }

    private static SceneObject ClippedModel()
    {
        // Changes a copy, so that other users of the world material keep their queue and stencil.
        // The equality test passes only where the viewport has already written its mark.
        var material = Materials.World.Copy();
        (material.RenderQueue, material.Stencil) = (RenderQueues.Overlay, new StencilState(CompareFunction.Equal, ListStencil));
        var model = new SceneObject("Model").With(new MeshRenderer { Mesh = Cargo.Barrel().ToMesh(), Material = material });
        model.Transform.LocalScale = new Vector3(85);
        model.Transform.LocalPosition = new Vector3(0, -34, -80);
        model.Transform.LocalEulerAngles = new Vector3(-20, 0, 0);
        return model;
    }

    private sealed class DraggableTile : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// While the tile takes hits it lies under the pointer itself, and would hide the slot that
        /// should receive the drop.
        /// </summary>
        public void OnBeginDrag(PointerEvent pointer) => RequireComponent<Image>().TakesHits = false;

        public void OnDrag(PointerEvent pointer)
        {
            // The position is relative to the current parent, so the pointer is converted into
            // that slot's space. When that fails, the tile stays where it was.
            if (Transform.Parent is RectTransform slot && slot.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point))
                RectTransform.AnchoredPosition = point;
        }

        /// <summary>
        /// Zero is the tile's resting place in whichever slot is now its parent: the new one after
        /// a drop, otherwise the one it left.
        /// </summary>
        public void OnEndDrag(PointerEvent pointer) =>
            (RequireComponent<Image>().TakesHits, RectTransform.AnchoredPosition) = (true, Vector2.Zero);
    }

    private sealed class TileTarget : Component, IDropHandler
    {
        /// <summary>
        /// Ignores a drop that carries nothing, or something other than the tile.
        /// </summary>
        public void OnDrop(PointerEvent pointer) =>
            pointer.Dragged?.GetComponent<DraggableTile>()?.Transform.SetParent(Transform, keepWorldPlacement: false);
    }
}
