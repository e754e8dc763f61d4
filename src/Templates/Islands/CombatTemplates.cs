using Quillhaven.Kelpmoor.Game.Island.Activities.Combat;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;
using Quillhaven.Kelpmoor.Game.Presentation.Trails;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>Monsters to fight, the training dummy, the beast of the hunters' jobs, fugitives, the carnival's sparring partner, and the arena a fight stands on.</summary>
internal static class CombatTemplates
{
    private const int TrainingDummy = 4, ShadowBeast = 3, ArenaSides = 14;
    private const float ArenaRadius = 2.6f;

    /// <summary>In metres: the sky round the arena, near enough for any fight's camera, and the share of its glow that keeps it from shading.</summary>
    private const float SkyRadius = 16, SkyGlow = 0.85f;

    private static readonly Bounds Body = new(new Vector3(0, 0.8f, 0), new Vector3(1, 1.6f, 1));

    /// <summary>A monster that watches its cave and charges whoever comes near; it can be challenged with a tap too.</summary>
    [Template(Folder + "combat_enemy")]
    private static SceneObject Monster() => Fighter(
        new CombatObject { ScareOffCrew = true, mEnableCollider = true, ScareFromCloseCombat = true },
        new MonsterBuilder()).With(new DropItemBehaviour { DropRadius = 1 });

    [Template(Folder + "training_dummy")]
    private static SceneObject Dummy() => Fighter(
        new CombatObject { mTrainingBot = true, mEnableCollider = true },
        new MonsterBuilder { CreatureOverride = true, CreatureId = TrainingDummy });

    [Template(Folder + "shadow_beast")]
    private static SceneObject Beast() => Fighter(new BeastCombatObject(), new MonsterBuilder { CreatureOverride = true, CreatureId = ShadowBeast });

    [Template(Folder + "fugitive")]
    private static SceneObject Fugitive() => Fighter(new FugitiveObject(), new CharacterBuilder());

    /// <summary>The carnival's sparring partner, who never falls: four hearts to knock out of her for the best prize.</summary>
    [Template(Folder + "carnival_fighter")]
    private static SceneObject CarnivalFighter() => Fighter(new CarnivalCombatObject { MaxHitPoints = 8 }, new CharacterBuilder());

    /// <summary>
    /// The fight's camera fills the screen with the arena and the sky, so the arena is cut into small faces, and the sky, which
    /// throws no shadow anyone sees from inside it, is drawn after everything solid, and only where it shows.
    /// </summary>
    /// <remarks>
    /// Where only what stands still throws a shadow into a map, the arena throws none: the sun follows the fight's camera round the
    /// ring, so the map of its stones and poles would be drawn again at each step of the sun's turn, for shadows that fall away from the
    /// camera behind them; with no map the floor under the whole screen reads none, and the fighters keep their blobs.
    /// </remarks>
    [Template("Combat/CombatFloor")]
    private static SceneObject Floor()
    {
        var sky = Materials.World.Copy();
        (sky.CastsShadows, sky.RenderQueue) = (false, RenderQueues.Geometry + 1);
        var arena = new SceneObject("Arena").With(new MeshRenderer { Mesh = Arena().Cut().ToMesh(), Material = Materials.World, CastsStillShadows = false });
        var floor = new SceneObject("CombatFloor").Add(arena, Sky().ToObject("Sky", sky));
        floor.SetLayerRecursively(CombatObject.CombatLayer);
        return floor;
    }

    [Template("Effects/CombatHit")]
    private static SceneObject Struck()
    {
        var effect = Fx.Effect(Fx.Flash(1.4f), Fx.Stars(6), Fx.Sparks(8)).With(Sfx.OnAppear("hit"));
        effect.SetLayerRecursively(CombatObject.CombatLayer);
        return effect;
    }

    [Template("Effects/SwordTrailEffect")]
    private static SceneObject Trail() => new SceneObject("SwordTrail").With(new SwordTrailEffect
    {
        TrailMaterial = TrailMaterial(Palette.White.WithAlpha(0.75f)),
        TrailEnemyMaterial = TrailMaterial(Palette.Lavender.WithAlpha(0.75f)),
    });

    private static Material TrailMaterial(Color colour)
    {
        var material = Material.Blended(Shader.Find("Unlit"));
        (material.Color, material.CastsShadows) = (colour, false);
        return material;
    }

    private static SceneObject Fighter(CombatObject fight, Component body)
    {
        fight.validInteractions = [InteractionType.Combat];
        fight.AllSidesInteraction = true;
        fight.SmallHitAudioClip = Sfx.Clip("hit");
        fight.CriticalHitAudioClip = Sfx.Clip("heavy_hit");
        return new SceneObject().With(new BoxCollider { Center = Body.Center, Size = Body.Size }, fight, body, new AudioSource());
    }

    /// <summary>
    /// The evening sky that the fight's camera sees all round, drawn on the inside of a ball that grows with the arena: deep water
    /// below the ring, a pale band at the horizon, and navy overhead.
    /// </summary>
    private static Model Sky() => Shape.Ball(SkyRadius, 16).InsideOut().Paint(SkyAt).Glowing(SkyGlow);

    private static Color SkyAt(Vector3 point)
    {
        var height = point.Y / SkyRadius;
        return height < 0
            ? Color.Lerp(Palette.Sea, Palette.DeepSea, -height * 2)
            : Color.Lerp(Palette.Haze, Palette.Navy, MathF.Sqrt(height));
    }

    /// <summary>A ring of packed sand edged with stones, with a flag at each quarter: the island falls away around it.</summary>
    private static Model Arena()
    {
        var ground = Shape.Cylinder(ArenaRadius, CombatObject.FloorHeight, ArenaSides, bevel: 0.04f).Jitter(0.03f).Paint(Palette.WetSand, Palette.Sand).Mottle(0.08f);
        var line = Shape.Torus(ArenaRadius * 0.62f, 0.04f, ArenaSides, 3).Raised(CombatObject.FloorHeight).Paint(Palette.Cream);
        var stones = Rocks.Lump(0.22f, 3, detail: 0).Around(ArenaSides, ArenaRadius).Raised(0.02f);
        var pole = Shape.Cylinder(0.04f, 1.4f, 5).Paint(Palette.Oak)
            + Shape.Extrude(0.02f, (0, 1.05f), (0.45f, 1.2f), (0, 1.35f)).Paint(Palette.Coral);
        return ground + line + stones + pole.Around(4, ArenaRadius + 0.25f);
    }
}
