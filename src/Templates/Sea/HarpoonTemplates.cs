namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The harpoon: a barbed spear on a rope, which strikes, sticks and is reeled back in. Nothing on a voyage fires it yet.</summary>
internal static class HarpoonTemplates
{
    [Template("Projectiles/Harpoon")]
    private static SceneObject Harpoon()
    {
        var hit = Sfx.Source("HarpoonHit");
        return Spear().ToObject("Harpoon").With(
            new SeaProjectile { ArcHeight = 4, VelocityToHit = 400, VelocityToMiss = 400 },
            new SphereCollider { IsTrigger = true, IsMover = true, Radius = 0.12f, Center = new(0, 0, 0.55f) },
            hit,
            new HarpoonBehaviour { HitSound = hit },
            new CreateRopeTrail { RopeMaterial = Materials.Unlit, RopeWidth = 0.05f });
    }

    /// <summary>About 1.3 long, pointing +z: a wooden shaft with a brass ferrule, a barbed iron head, fletching and a rope eye at the tail.</summary>
    private static Model Spear()
    {
        var shaft = Shape.Cylinder(0.035f, 1, 6).Pitch(90).At(0, 0, -0.5f).Paint(Palette.Oak);
        var ferrule = Shape.Cylinder(0.05f, 0.1f, 8).Pitch(90).At(0, 0, 0.45f).Paint(Palette.Brass);
        var head = Shape.Cone(0.08f, 0.22f, 6).Pitch(90).At(0, 0, 0.55f).Paint(Palette.Iron, Palette.Silver);
        var barb = Shape.Extrude(0.02f, (0, 0), (0.12f, -0.16f), (0.03f, -0.05f)).Turn(-90).At(0, 0, 0.62f).Paint(Palette.Iron);
        var fletch = Shape.Extrude(0.01f, (0, 0), (0.1f, -0.12f), (0, -0.2f)).Turn(-90).At(0, 0, -0.3f).Paint(Palette.Coral);
        var eye = Shape.Torus(0.05f, 0.015f, 8, 4).Centred().At(0, 0, -0.56f).Paint(Palette.Rope);
        return shaft + ferrule + head + barb + barb.MirrorX() + fletch + fletch.Roll(90) + fletch.Roll(180) + fletch.Roll(270) + eye;
    }
}
