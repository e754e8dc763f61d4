namespace Quillhaven.Kelpmoor.Game.UI.Pointers;

/// <summary>Marks an object of a template as draggable. It has no behaviour of its own.</summary>
public sealed class DragDropSimple : Component;
