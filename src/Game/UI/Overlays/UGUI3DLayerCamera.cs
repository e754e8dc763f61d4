namespace Quillhaven.Kelpmoor.Game.UI.Overlays;

/// <summary>Marks the camera on whose layer effects are placed inside screens.</summary>
public sealed class UGUI3DLayerCamera : SingletonComponent<UGUI3DLayerCamera>;
