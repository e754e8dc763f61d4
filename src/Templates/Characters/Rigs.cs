/*
 * Assembles the puppets that characters are built on, and a few small effects for their feet and
 * heads. Person, DozingGuide and Castaway reach Puppet through Upright or Creature, while Pet
 * calls it directly. Puppet makes the joints, binds the body mesh to them, hangs empty mounting
 * points for accessories, then adds the animator, movement and shadow. Creature goes further and
 * fixes the clothes, skin colour and head.
 */
namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>The undressed puppets, and the effects that go with walking.</summary>
internal static class Rigs
{
    /// <summary>Heads tip back a little, towards the camera.</summary>
    private const float ChinUp = -9;

    [Template("Materials/CharacterSkinMaterial")]
    private static Material Skin() => Materials.Skin();

    [Template("Characters/CrewMember")]
    private static SceneObject CrewMember() => new("CrewMember");

    [Template("Characters/Hero"), Template("Characters/Islander"), Template("Characters/Guide")]
    private static SceneObject Person() => Upright(Animators.Person);

    [Template("Characters/GuidePrologue")]
    private static SceneObject DozingGuide() => Upright(Animators.DozingGuide).With(new TutorialNPCController());

    /// <summary>For the races that have no accessories, and so come with a head.</summary>
    [Template("Characters/Hairy"), Template("Characters/VivoriCreature")]
    private static SceneObject Castaway()
    {
        var head = Heads.LongEared(perk: 10);
        head.Add(Hairstyles.All["beard"]().Paint(Palette.Bark).At(Heads.Middle).ToObject("Mane"));
        var rig = Creature(Bodies.Jacket(), Outfit.All["beach_shirt"], Palette.Ochre, head);
        // Shares the body's material with the head, so both show the same skin colour. It has to
        // follow Creature, which is where that material is made.
        head.GetComponent<MeshRenderer>()?.Material = rig.GetComponentInChildren<JointedMeshRenderer>(includeInactive: true)?.Material;
        return rig;
    }

    /// <summary>An upright puppet of a given build that wears its own clothes and head, whatever its record says.</summary>
    public static SceneObject Creature(Model body, Outfit clothes, Color skin, SceneObject head)
    {
        var rig = Puppet(Skeleton.Upright, body, Animators.Person).With(new PickupCharacterBehaviour());
        // Replaces the material that Puppet assigned with one holding this creature's own clothes
        // and skin colour.
        var material = Materials.Skin();
        material.MainTexture = clothes.ToTexture();
        material.SetColor("_SkinColor", skin);
        rig.GetComponentInChildren<JointedMeshRenderer>(includeInactive: true)?.Material = material;
        var avatar = rig.GetComponents<CustomCharacter>()[0];
        // The order matters: the new head is first hung on the empty mounting point at the neck,
        // and only then takes its place as Head. The other way round, the head would be added to
        // itself.
        avatar.Head?.Add(head);
        avatar.Head = head;
        return rig;
    }

    /// <summary>
    /// Unlike the upright puppets, a pet gets no PickupCharacterBehaviour.
    /// </summary>
    [Template("Characters/Pet")]
    private static SceneObject Pet() => Puppet(Skeleton.FourLegged, Bodies.Pet(), Animators.Pet);

    [Template("Effects/JumpLandEffect")]
    private static SceneObject Landing() => Fx.Effect(Fx.Dust(count: 7)).Resized(0.6f);

    /// <summary>
    /// The outer object leaves the effect's height of 0.45 as a local offset, so it is kept when
    /// the whole is moved.
    /// </summary>
    [Template("Effects/StunnedParticleSystem")]
    private static SceneObject Stunned() => new SceneObject("Stunned").Add(Fx.Effect(Fx.Dizzy()).Placed(0, 0.45f, 0));

    /// <summary>
    /// One print serves both feet because it is symmetrical from left to right: a long disc for the
    /// sole and a smaller one behind it for the heel.
    /// </summary>
    [Template("Effects/footstep_vivori_left"), Template("Effects/footstep_vivori_right")]
    private static SceneObject Footprint() =>
        (Shape.Disc(0.06f, 8).Scale(1, 1, 1.3f).At(0, 0, 0.04f) + Shape.Disc(0.045f, 6).At(0, 0, -0.09f))
        .Paint(Palette.Soil.WithAlpha(0.18f)).ToObject("Print", Materials.Translucent);

    private static SceneObject Upright(AnimatorController controller) =>
        Puppet(Skeleton.Upright, Bodies.Jacket(), controller).With(new PickupCharacterBehaviour());

    /// <summary>
    /// The order of the joints ties this together: the mesh's bind poses and the renderer's Joints
    /// must list them alike, and both follow Skeleton.
    /// </summary>
    private static SceneObject Puppet(Skeleton.Build build, Model shape, AnimatorController controller)
    {
        var joints = build.Assemble();
        SceneObject Point(string name, string joint, Vector3 place)
        {
            // Places are relative to the joint, not the ground. A joint name that the skeleton
            // lacks makes First throw.
            var point = new SceneObject(name).Placed(place);
            joints.First(candidate => candidate.Name == joint).Add(point);
            return point;
        }

        // Bind poses hold no rotation, so this tilt shows as a pose. It carries along whatever
        // hangs from the neck, but not the necklace, which hangs from the chest.
        joints.First(joint => joint.Name == Skeleton.Neck).Turned(yaw: 0, pitch: ChinUp);
        // The chest joint sits at the waist, hence Throat - Waist for the necklace: 0.38 up in the
        // upright build. The left hand is the right one with x negated.
        var avatar = new CustomCharacter
        {
            Body = new SceneObject("Clothes").With(new JointedMeshRenderer
            {
                Mesh = build.Bind(shape),
                Material = Materials.Skin(),
                Joints = Array.ConvertAll(joints, joint => joint.Transform),
            }),
            Head = Point("Head", Skeleton.Neck, Vector3.Zero),
            Hat = Point("Hat", Skeleton.Neck, Heads.Middle),
            Hair = Point("Hair", Skeleton.Neck, Heads.Middle),
            Eyewear = Point("Eyewear", Skeleton.Neck, Heads.Middle),
            Necklace = Point("Necklace", Skeleton.Chest, build.Throat - build.Waist),
            RightTool = Point("RightTool", Skeleton.RightArm, Skeleton.Hand),
            LeftTool = Point("LeftTool", Skeleton.LeftArm, Skeleton.Hand * new Vector3(-1, 1, 1)),
        };

        var animator = new Animator { Controller = controller };
        // Builds are records and compare by value, so any build with other measurements than
        // Upright counts as not humanoid.
        var mover = new MecanimCharacterMovementController { avatar = animator, IsHumanoid = build == Skeleton.Upright };
        // Adding the first joint brings in the others, which are its descendants.
        return new SceneObject("Puppet").Add(joints[0], avatar.Body).With(animator).With(avatar).With(mover).With(Footprint(build));
    }

    /// <summary>The shadow that a puppet throws where what moves throws a blob: round its feet, as wide as its shoulders or its legs.</summary>
    private static BlobShadow Footprint(Skeleton.Build build)
    {
        // Hips lie behind the origin, so their z is negated before comparing. Upright gives 0.33
        // by 0.28; the four-legged build gives 0.24 by max(0.13, 0.15) + 0.28 = 0.43.
        var (across, along) = (build.Shoulder.X + 0.14f, MathF.Max(build.Shoulder.Z, -build.Hip.Z) + 0.28f);
        return new BlobShadow { Size = new(across, along), Height = build.Throat.Y * 1.4f };
    }
}
