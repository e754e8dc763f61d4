/*
 * Builds the state graphs that decide which clip a puppet plays: one for people, one for the guide
 * who dozes in his chair and one for pets. The transitions made here react to named parameters
 * such as "Speed", "ActiveAction" and "ActionParameter". Each graph has an idle state at its
 * centre, which stances leave and return to as their conditions change, while actions and fight
 * moves are entered from any state. People also get overlay layers, so that arms, legs and mouth
 * can move on top of what the body does. The graphs are built once, when the class is initialised,
 * and then shared.
 */
using static Quillhaven.Kelpmoor.Templates.Characters.Posing;
using CharacterAction = Quillhaven.Kelpmoor.Game.Presentation.Characters.BaseCharacterMovementController.CharacterAction;

namespace Quillhaven.Kelpmoor.Templates.Characters;

/// <summary>The animator controllers, which all puppets of a kind share.</summary>
internal static class Animators
{
    private const float Fade = 0.12f, SlowFade = 0.25f;

    /// <summary>A walk clip is one pair of steps; this many of them go to a cell.</summary>
    private const float StridesPerCell = 0.6f;

    /// <summary>Where the guide dozes in his armchair, above and behind the spot where he stands.</summary>
    private const float SeatHeight = 0.32f, SeatDepth = 0.55f;

    public static AnimatorController Person { get; } = BuildPerson(opening: null);

    public static AnimatorController DozingGuide { get; } = BuildPerson(opening:
        Loop("Dozing", 3.2f).Stretch(Sway(0.035f, 1, 0.96f)).Nod(Sway(6, 1, 16)).Tilt(12).Arms(35, -25)
            .Rise(SeatHeight).Lunge(-SeatDepth).Legs(75)
            .Looking(Eyes.Shut, Brows.Level, Mouth.Ajar));

    public static AnimatorController Pet { get; } = BuildPet();

    /// <summary>
    /// Moving and Still split at the same speed, so a gait ends at the threshold where it began.
    /// </summary>
    private static When Moving => When.Above("Speed", 0.5f);

    private static When Still => When.Below("Speed", 0.5f);

    private static AnimatorController BuildPerson(AnimationClip? opening)
    {
        var controller = NewController();
        var body = controller.Base;
        // Created before idle, just as each overlay creates its free state first. No call here
        // names a starting state, so keep this order.
        var dozing = opening is null ? null : body.State(opening);
        var idle = body.State(EmotionClips.For(EmotionType.EmRegular));
        // The first keys of Rise and Lunge repeat the seat offsets of the dozing clip and the last
        // are zero, so the guide leaves the chair without a jump and lands where idle stands.
        var startled = new AnimationClip("Startled", 1.1f).Rise([SeatHeight, 0.7f, 0, 0.08f, 0, 0])
            .Lunge([-SeatDepth, -SeatDepth / 2, 0, 0, 0, 0]).Stretch([0.85f, 1.2f, 0.82f, 1.05f, 1, 1])
            .Arms(20, [20, 120, 70, 60, 30, 0]).Glance([0, 0, 0, 30, -30, 0]).Alarmed();
        // When there is no opening, the null-conditional call skips its arguments too, so the
        // plain person gets no startled state.
        dozing?.To(body.State(startled).Then(idle, SlowFade), 0.05f, When.Triggered("Startled"));

        // PersonStances is a lazy iterator that adds states as it runs. Spreading it into an array
        // runs it once and gives AddStances something to slice.
        AddStances(idle, [.. PersonStances(body)]);
        AddActions(body, idle, ActionClips.For);
        AddFightMoves(body, idle);
        AddOverlay(controller.AddLayer("Left Arm", 0, Skeleton.LeftArm), "HoldingObjectLeft",
            Loop("Hold", 2).LeftArm(Sway(3, 1, 85)).Turn(Skeleton.LeftArm, Vector3.UnitY, -22));
        AddOverlay(controller.AddLayer("Right Arm", 0, Skeleton.RightArm), "HoldingObjectRight", Loop("Hold", 2)
            .RightArm(Sway(3, 1, 45), 12));
        AddOverlay(controller.AddLayer("Sitting", 0, Skeleton.LeftLeg, Skeleton.RightLeg), "Sitting", Loop("Sit", 2).Legs(80).Stride(10));
        // The mouth is driven by frame number, hence the casts. The flag also starts the Talking
        // stance, but that is the weakest one; this layer keeps the lips moving when a walk or a
        // mood has taken the body.
        AddOverlay(controller.AddLayer("Speech", 1), "TalkingActive", Loop("Speak", 0.7f).Drive("mouthFrameControl", Keys.Steps(
            (0, (int)Mouth.Ajar), (0.16f, (int)Mouth.Open), (0.36f, (int)Mouth.Flat), (0.5f, (int)Mouth.Open), (0.7f, (int)Mouth.Ajar),
                (0.86f, (int)Mouth.Flat))));
        return controller;
    }

    private static IEnumerable<Stance> PersonStances(AnimatorLayer body)
    {
        // The order of the yields is the order of strength: a jump beats every gait, the flagged
        // gaits beat the plain walk, and all of these beat sleep, combat, waving, moods and talk.
        yield return new(body.State(Loop("Jump", 1).Arms(0, 85).Legs(20).Stretch(1.08f).Beaming()), [When.Off("OnGround")],
            [When.On("OnGround")]);
        yield return Gait(body, "Panic", Loop("Flee", 0.7f).Stride(55).Bounce(0.1f, 2).Lean(-8).Arms(15, Sway(20, 2, 110)).Alarmed());
        yield return Gait(body, "Sneaky", Loop("Tiptoe", 1.2f).Stride(35).Bounce(0.05f, 2).Lean(20).Nod(-16).Arms(75, -10)
            .Looking(Eyes.Narrow, Brows.Cross, Mouth.Smirk));
        yield return Gait(body, flag: null, Loop("Walk", 1).Stride(44).Bounce(0.07f, 2).Lean(7).Twist(Sway(9)).Rock(Sway(3))
            .RightArm(Sway(48), 10).LeftArm(Sway(-48), 10).Content());
        yield return Stance.While("Sleep",
            body.State(Loop("Sleep", 3.6f).Turn(Skeleton.Body, Vector3.UnitX, -86).Lunge(0.6f).Rise(0.16f).Breathe()
            .Arms(20, -10).Looking(Eyes.Shut, Brows.Level, Mouth.Ajar)));
        yield return Stance.While("Combat",
            body.State(Loop("Guard", 0.8f).Bounce(0.04f, 2).Lean(8).RightArm(50, 15).LeftArm(70, -10).Determined()));
        yield return Stance.While("Wave", body.State("Waving", ActionClips.For(CharacterAction.Wave)));
        // The regular mood is left out because idle already plays its clip. As a stance it would
        // compete with idle for the same parameter value.
        foreach (var emotion in Enum.GetValues<EmotionType>().Where(emotion => emotion != EmotionType.EmRegular))
            yield return new(body.State(EmotionClips.For(emotion)), [When.Is("EmotionState", (int)emotion)],
                [When.IsNot("EmotionState", (int)emotion)]);
        yield return Stance.While("TalkingActive", body.State("Talking", ActionClips.For(CharacterAction.Talk)));
    }

    private static AnimatorController BuildPet()
    {
        var controller = NewController();
        var body = controller.Base;
        var idle = body.State(Loop("Idle", 3).Breathe(4).Twist(Sway(5, 6)).Tilt([0, 0, 16, 16, 0, 0]));
        // Sitting is a stance for a pet, not a leg overlay as it is for people, and the first
        // place of the gait lets movement break both sleep and sitting.
        AddStances(idle,
        [
            Gait(body, flag: null, Loop("Bound", 0.8f).Bounce(0.12f, 1).Arms(Sway(50)).Legs(Sway(-50)).Lean(Sway(-8))),
            Stance.While("Sleep", body.State(Loop("Sleep", 3).Rise(-0.13f).Arms(85).Legs(80).Nod(22).Breathe())),
            Stance.While("Sitting", body.State(Loop("Sit", 2).Lean(-28).Nod(24).Arms(-28).Legs(70).Rise(-0.06f).Breathe(3))),
        ]);
        // Every action of a pet is the same hop and wriggle; only the name of the clip differs.
        AddActions(body, idle, action => Loop($"{action}", 0.9f).Bounce(0.2f, 2).Twist(Sway(12, 4)).Nod(Sway(12, 2)));
        return controller;
    }

    /// <summary>
    /// A flag would otherwise start as false, and a person whose "OnGround" is off goes straight
    /// into the jump. The default rate gives gaits a pace before any other is set.
    /// </summary>
    private static AnimatorController NewController() =>
        new AnimatorController().WithDefault("OnGround", true)
            .WithDefault("MoveRate", BaseCharacterMovementController.DEFAULT_CREW_MOVE_RATE);

    /// <summary>
    /// A flagged gait needs movement and its flag together, so it must end as soon as either is
    /// lost. That is why the start conditions are one list and the endings are separate.
    /// </summary>
    private static Stance Gait(AnimatorLayer body, string? flag, AnimationClip clip)
    {
        var state = body.State(clip).AtSpeed(StridesPerCell, "MoveRate");
        return flag is null ? new(state, [Moving], [Still]) : new(state, [Moving, When.On(flag)], [Still, When.Off(flag)]);
    }

    /// <summary>Earlier stances interrupt later ones.</summary>
    private static void AddStances(AnimatorState idle, Stance[] stances)
    {
        foreach (var (rank, stance) in stances.Index())
        {
            idle.To(stance.State, Fade, stance.WhenAll);
            // Only stronger stances get a direct way in. The walk, at rank 3, can go straight to
            // the jump, panic and sneaking, but a jump reaches the walk only by way of idle.
            foreach (var stronger in stances[..rank])
                stance.State.To(stronger.State, Fade, stronger.WhenAll);
            // One transition for each ending, so that any of them is enough; passed together they
            // would all have to hold.
            foreach (var ending in stance.UntilAny)
                stance.State.To(idle, Fade, ending);
        }
    }

    private static void AddActions(AnimatorLayer body, AnimatorState idle, Func<CharacterAction, AnimationClip> clipFor)
    {
        foreach (var action in Enum.GetValues<CharacterAction>().Where(action => action != CharacterAction.Idle))
        {
            var released = When.IsNot("ActiveAction", (int)action);
            // There are two ways back once the action is released: a quick fade if the character
            // is already moving, so that it does not glide along in the old pose, and a slower one
            // that needs only the release.
            body.FromAny(body.State($"Act{action}", clipFor(action)), Fade, When.Is("ActiveAction", (int)action))
                .To(idle, Fade, released, Moving)
                .Then(idle, SlowFade, released);
        }
    }

    /// <summary>
    /// A fight drives its blows by "ActionParameter", one value for each kind of blow and each of the four attacks: a full blow, a
    /// normal one and a miss, then the answers to each. The fall of a beaten monster has no way back.
    /// </summary>
    private static void AddFightMoves(AnimatorLayer body, AnimatorState idle)
    {
        const int Attacks = 4;
        CharacterAction[] moves =
        [
            CharacterAction.AttackStrong, CharacterAction.AttackWeak, CharacterAction.AttackMiss,
            CharacterAction.Wounded, CharacterAction.DefendWeak, CharacterAction.DefendStrong,
        ];
        foreach (var (kind, move) in moves.Index())
        {
            for (var attack = 0; attack < Attacks; attack++)
            {
                // Values run from 1 to 24, which leaves 0 free to mean no blow. DefendWeak is kind
                // 4, so its attack 2 gets 1 + 4 * 4 + 2 = 19. Reordering the moves changes the
                // value that each one answers to.
                var value = 1 + kind * Attacks + attack;
                body.FromAny(body.State($"Fight{value}", ActionClips.For(move)), Fade, When.Is("ActionParameter", value))
                    .To(idle, SlowFade, When.IsNot("ActionParameter", value));
            }
        }

        var fall = Loop("Fallen", 3.6f).Turn(Skeleton.Body, Vector3.UnitX, -86).Lunge(0.6f).Rise(0.16f).Arms(60, -30)
            .Looking(Eyes.Dazed, Brows.Worried, Mouth.Ajar);
        // The value for death must lie outside 1 to 24, or a blow would share its condition.
        body.FromAny(body.State("Fallen", fall), Fade, When.Is("ActionParameter", CombatObject.DeathActionParameter));
    }

    private static void AddOverlay(AnimatorLayer layer, string flag, AnimationClip clip)
    {
        var free = layer.State("Free");
        // To returns the state it is called on, so the inner call adds the way back and then hands
        // the clip's state to the outer call as its target.
        free.To(layer.State(clip).To(free, Fade, When.Off(flag)), Fade, When.On(flag));
    }

    private sealed record Stance(AnimatorState State, When[] WhenAll, When[] UntilAny)
    {
        public static Stance While(string flag, AnimatorState state) => new(state, [When.On(flag)], [When.Off(flag)]);
    }
}
