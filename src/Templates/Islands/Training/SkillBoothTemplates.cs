/*
 * Builds the training booths from one recipe, varied by skill and trim. Register adds a template
 * for each row of Booths, and Booth assembles the hut, door, lamps, cogs, smoke and sign under one
 * body. The root carries the collider, the door's sound source and a SkillUpgradeStation, which is
 * handed direct references to the parts it works with. Those references must point to the same
 * objects that are added to the body.
 */
using Quillhaven.Kelpmoor.Game.Island.Home.Training;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands.Training;

/// <summary>The training booths at home, one for each skill that a crew member can raise.</summary>
internal static class SkillBoothTemplates
{
    private const float DoorSeconds = 0.6f, DoorSwingDegrees = -105, TileHalfSize = 0.17f;

    /// <summary>Over the roof's sign, which the bar would hide.</summary>
    private static readonly Vector3 ProgressBarLift = new(0, 2.9f, 0);

    /// <summary>
    /// Stands on the ground: a centre at 1.25 and a height of 2.5 cover 0 to 2.5, and the sides
    /// reach 0.6 from the middle.
    /// </summary>
    private static readonly Bounds BoothHit = new(new Vector3(0, 1.25f, 0), new Vector3(1.2f, 2.5f, 1.2f));

    private static readonly (string Asset, SkillType Skill, SkillBooths.Trim Trim)[] Booths =
    [
        ("fishing_school", SkillType.Fishing, SkillBooths.Fishing),
        ("digging_school", SkillType.Digging, SkillBooths.Digging),
        ("combat_school", SkillType.Combat, SkillBooths.Combat),
        ("mining_school", SkillType.Mining, SkillBooths.Mining),
    ];

    [TemplateFamily]
    private static void Register()
    {
        foreach (var (asset, skill, trim) in Booths)
            TemplateCatalog.Add(IslandObjects.Folder + asset, () => Booth(skill, trim));
    }

    private static SceneObject Booth(SkillType skill, SkillBooths.Trim trim)
    {
        var body = SkillBooths.Hut(trim).ToObject("Body");
        // The clip finds its target by the name "Door", so it must match the child below. The door
        // goes to -84 degrees, then to -105, and the repeated last key holds it there.
        var swing = new AnimationClip("Open", DoorSeconds).Turn("Door", Vector3.Up, [0, DoorSwingDegrees * 0.8f, DoorSwingDegrees, DoorSwingDegrees]);
        // The door's origin is put at half a door's width to the left, so it swings about its side
        // and not its middle.
        var doorway = new SceneObject("Doorway").With(new AnimationPlayer { Clips = [swing] })
            .Add(SkillBooths.Door(trim).ToObject("Door").Placed(-SkillBooths.DoorWidth / 2, 0, SkillBooths.DoorFront));
        // The order matters: the station below takes lamps 0, 1 and 2 as its white, red and green
        // bulbs, and LampPlaces is read by the same index.
        Color[] glass = [Palette.Cream, Palette.Coral, Palette.Lime];
        var lamps = glass.Select((color, index) => SkillBooths.Lamp(color).ToObject($"Lamp{index}").Placed(SkillBooths.LampPlaces[index])).ToArray();
        var panel = SkillBooths.Panel().ToObject("Panel").Placed(SkillBooths.PanelPlace);
        // The rotation is on the parent, so one AutoRotate carries both cogs.
        var cogs = new SceneObject("Cogs").Placed(SkillBooths.CogPlace).With(new AutoRotate { RotateAmount = new(90, 0, 0) })
            .Add(SkillBooths.Cog(SkillBooths.CogRadius, 8, Palette.Brass).ToObject("Large"),
                SkillBooths.Cog(SkillBooths.CogRadius * 0.55f, 6, Palette.Silver).ToObject("Small").Placed(-0.02f, 0.3f, 0.16f));
        var smoke = Fx.Smoke(perSecond: 4).Tinted(Palette.PaleStone);
        var chimney = new SceneObject("Smoke").Placed(SkillBooths.ChimneyTop).With(smoke);
        var tile = new InventoryItemTile { tileWidth = TileHalfSize, tileHeight = TileHalfSize, _ItemType = DynamicAtlasManager.eItemType.Skill, _ItemIndex = (int)skill };
        // The tile gets a copy of the translucent material, so the booths' signs don't share one.
        var sign = new SceneObject("Sign").Placed(SkillBooths.SignPlace).Add(new SceneObject("Tile").With(
            new MeshRenderer { Material = Materials.Translucent.Copy(), CastsShadows = false }, tile));
        // Goes on the body, not the root, which keeps the collider outside the object that
        // bounces.
        var bounce = new SquashBounceEffect { BounceRate = 6, AnimationScale = 0.03f };
        body.With(bounce).Add([doorway, .. lamps, panel, cogs, chimney, sign]);

        // A skill without an interaction of its own falls back to Talk, so the list of valid
        // interactions holds one entry in either case.
        var booth = new SkillUpgradeStation
        {
            UpgradeSkill = skill,
            LightBulbWhite = lamps[0],
            LightBulbRed = lamps[1],
            LightBulbGreen = lamps[2],
            LightingPanel = panel,
            SmokeParticleSystem = smoke,
            CogRotation = cogs.RequireComponent<AutoRotate>(),
            BoothSquashBounce = bounce,
            SkillButton = tile,
            ProgressBarOffset = ProgressBarLift,
            validInteractions = [SkillUpgradeStation.InteractionForSkill(skill) ?? InteractionType.Talk],
        };
        return new SceneObject().With(new BoxCollider { Center = BoothHit.Center, Size = BoothHit.Size }, booth, Sfx.Source("door")).Add(body);
    }
}
