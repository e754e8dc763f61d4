namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The monsters of the sea map. Each waits under the water beneath its button, and rises when a journey ends at it.</summary>
internal static class MapMonsterTemplates
{
    private const float TitleHeight = 9;

    /// <summary>In the close view the map is 21 times larger, and the boat circles within five map units of the monster.</summary>
    private const float Size = 0.55f;

    [Template("SeaObjects/ReefSerpent")]
    private static SceneObject ReefSerpent()
    {
        var body = SeaSerpent.Body().Scale(Size).ToObject("Serpent", SeaMaterials.Island);
        var aim = new SceneObject("Aim").Placed(0, SeaSerpent.HeadHeight * Size, 0.5f * Size);
        var monster = new SceneObject("Monster").Add(body, aim)
            .With(new BoxCollider { Center = new Vector3(0, 2, -2) * Size, Size = new Vector3(5, 6, 10) * Size, IsTrigger = true }, new SeaMonsterBase { AimPoint = aim.Transform });

        var title = new SceneObject("Title").Placed(0, TitleHeight, 0);
        var lurking = SeaSerpent.Lurking().ToObject("Lurking", SeaMaterials.Island);
        var button = new SceneObject("Button").Add(title, lurking).With(
            new BoxCollider { Center = Vector3.Up * TitleHeight / 2, Size = new(10, TitleHeight + 4, 10) },
            new MapTargetButtonController
            {
                TitleScrollContainer = title,
                IslandRenderers = [lurking.RequireComponent<Renderer>()],
                MapTargetType = SeaObjectType.SeaObjectMonster,
            });
        return new SceneObject().Add(monster, button);
    }
}
