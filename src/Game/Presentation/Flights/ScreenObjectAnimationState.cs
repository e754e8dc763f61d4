namespace Quillhaven.Kelpmoor.Game.Presentation.Flights;

/// <summary>One icon's flight across the screen, queued or under way.</summary>
public sealed class ScreenObjectAnimationState(
    SceneObject? source, SceneObject destination, int value, StatusAreaController? area, CoinAnimationController.ScreenObjectType type)
{
    /// <summary>The amount carried, or an item's id. A negative amount flies backwards.</summary>
    public int Value { get; } = value;

    /// <summary>With no source the icon appears at its destination.</summary>
    public Vector3 SourcePosition { get; } = (source.Exists ? source : destination).Transform.Position;

    public bool FromUIObject { get; } = (source.Exists ? source : destination).Layer == UGUIUtils.UGUI_LAYER;

    public Vector3 DestinationPosition
    {
        get => field = destination.Exists ? destination.Transform.Position : field;
    }

    public StatusAreaController? StatusController { get; } = area;

    public CoinAnimationController.ScreenObjectType screenObjectType { get; } = type;

    /// <summary>What an item's flight shows.</summary>
    public DynamicAtlasManager.eItemType IconKind { get; init; } = DynamicAtlasManager.eItemType.Item;

    public int IconId { get; init; } = value;

    public float percentageAlongJourney { get; set; }

    public RectTransform? Icon { get; set; }

    public SceneObject? particleEffect { get; set; }
}
