namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>The kinds of object on the sea map.</summary>
public enum SeaObjectType
{
    SeaObjectIsland = 0,
    SeaObjectMonster = 1,
    SeaObjectShip = 2,
    SeaObjectBirds = 3,
    SeaObjectSocialIsland = 4,
    SeaObjectObstacle = 5,
}
