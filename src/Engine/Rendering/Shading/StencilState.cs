namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>Draws only where the reference compares as given with the stencil value. The default neither tests nor writes.</summary>
public readonly record struct StencilState(CompareFunction Compare, int Reference, StencilOperation Pass = StencilOperation.Keep);
