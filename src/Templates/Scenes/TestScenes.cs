using Quillhaven.Kelpmoor.Game.Presentation.Demonstration;
using Quillhaven.Kelpmoor.Templates.Characters;

namespace Quillhaven.Kelpmoor.Templates.Scenes;

/// <summary>Two small scenes for trying things and taking pictures of them: a walker driven by the arrow keys, and a bench of effects.</summary>
internal static class TestScenes
{
    public const string Avatar = "Scenes/AvatarTest", Particles = "Scenes/ParticleTest";

    /// <summary>The effects on the bench, in the order the up arrow brings them.</summary>
    private static readonly string[] Effects =
    [
        "Effects/ConstructionCompleteConfetti", "Effects/MissionCompleteParticles", "Effects/CollectSeaCoinParticles", "Effects/MiningHit",
        "Effects/LeafShakeParticleSystem", "Effects/DigUpEffect", "Effects/CombatHit", "Effects/WaterfallParticles",
        "Effects/SleepParticlesSnore", "Effects/CraftingCompleteEffect", "Effects/tnt_explosion", "Effects/RockPillarExplode",
    ];

    /// <summary>A walker in sailor's stripes on a patch of lawn; the keys alone move its legs, so its own walking is switched off.</summary>
    [Template(Avatar)]
    private static SceneObject AvatarTest()
    {
        var head = Heads.Round();
        head.Add(Hairstyles.All["crop"]().Paint(Hairstyles.Colours["ginger"]).At(Heads.Middle).ToObject("Hair"),
            Headwear.All["straw_hat"]().At(Heads.Middle).ToObject("Hat"));
        var walker = Rigs.Creature(Bodies.Jacket(), Outfit.All["sailor_stripes"], Color.Lerp(Palette.Sand, Palette.Clay, 0.35f), head);
        head.GetComponent<MeshRenderer>()?.Material = walker.GetComponentInChildren<JointedMeshRenderer>(includeInactive: true)?.Material;
        walker.GetComponent<MecanimCharacterMovementController>()?.Enabled = false;
        return new SceneObject("Avatar test").Add(Lawn(), walker.With(new AvatarCtrl()));
    }

    [Template(Particles)]
    private static SceneObject ParticleTest()
    {
        var bench = new SceneObject("Bench").Placed(0, 0.4f, 0).With(new SpawnParticles { particles = [.. Effects.Select(Resources.Load<SceneObject>)] });
        return new SceneObject("Particle test").Add(Lawn(), bench);
    }

    private static SceneObject Lawn() => Shape.Disc(6, 24).Paint(Palette.Grass, Palette.Sand).ToObject("Lawn");
}
