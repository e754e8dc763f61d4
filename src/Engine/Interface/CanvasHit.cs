namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>An object under a screen point, and the canvas it lies on.</summary>
public readonly record struct CanvasHit(SceneObject Target, Canvas Canvas);
