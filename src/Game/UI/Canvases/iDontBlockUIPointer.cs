namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>Marks a control of the overlay canvas that does not hide the world from a tap.</summary>
public interface iDontBlockUIPointer;
