namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>Cuts off the drawing and the hits of its descendants at its rectangle, except those that are not maskable.</summary>
public sealed class ClipRect : UIBehaviour;
