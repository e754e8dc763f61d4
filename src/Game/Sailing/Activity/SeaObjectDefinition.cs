namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

/// <summary>A kind of thing that a course can place.</summary>
public sealed record SeaObjectDefinition(
    SeaObjectDefinition.SeaObjectType ObjectType, string TemplatePath, bool StickToSurface, bool AlignToSurface, int Damage)
{
    public enum SeaObjectType
    {
        PickupCoin,
        PickupItem,
        StaticObject,
        StaticMonster,
        ChargingMonster,
        Balloon,
        SlalomPoleSet,
        StaticTarget,
        JumpRamp,
        SpeedUp,
        IndestructibleStaticObject,
    }

    /// <summary>Built when first asked for, since a journey needs only a few of the table's templates.</summary>
    public SceneObject SourceObject => Resources.Load<SceneObject>(TemplatePath);
}
