/*
 * Registers a small looping scene for each sailing tutorial under a common path. Register ties
 * each name to a delegate, so a scene is built when the catalog asks for it. Four builders cover
 * all the names: each makes pieces with Piece and a clip with Loop, and Scene joins them on a
 * clipped lagoon background with a player that starts when enabled. A clip finds its pieces by
 * name, so the names in its tracks must match those given to Piece.
 */
namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The little looping pictures that explain each sailing game: a thing, and the boat or the pointer that deals with it.</summary>
internal static class VoyageTutorials
{
    private const float Lane = 26, LoopSeconds = 2.4f;

    [TemplateFamily]
    private static void Register()
    {
        Add("TutorialGenericLaneSwipe", Swiping);
        Add("TutorialFastLaneSwipe", Swiping);
        Add("TutorialSlalom", () => Oncoming("gate", boatSwerve: Lane));
        // A negative swerve means avoid: the thing stays in the middle lane while the boat moves
        // 26 to the left.
        Add("TutorialAvoidDangerousWaters", () => Oncoming("mine", boatSwerve: -Lane));
        Add("TutorialAvoidFastLaneObstacles", () => Oncoming("mine", boatSwerve: -Lane));
        Add("TutorialAvoidSpotlights", () => Oncoming("light", boatSwerve: -Lane));
        Add("TutorialTargetPractise", () => Clicking("target"));
        Add("TutorialShootSucker", () => Clicking("target"));
        Add("TutorialFeedAnimals", () => Clicking("fish"));
        Add("TutorialTapArrows", () => Clicking("arrow"));
        Add("TutorialAvoidBystanders", () => Forbidden("bystander"));
        Add("TutorialAvoidInking", () => Forbidden("ink"));
        Add("TutorialPopBubbles", () => Clicking("bubble"));
        Add("TutorialSeaShantyPads", () => Oncoming("pad", boatSwerve: Lane));
        Add("TutorialRacingMarkers", () => Clicking("marker"));
        Add("TutorialCraneSwipe", Swiping);
        Add("TutorialCraneCatch", () => Clicking("crane"));
        Add("TutorialCraneRescue", () => Clicking("swimmer"));
    }

    private static void Add(string name, Func<SceneObject> build) => TemplateCatalog.Add($"UGUI/SailingTutorialAnimations/{name}", build);

    private static Image Piece(string name, float size, float x, float y) =>
        Ui.Image($"UGUI/Sailing/tutorial_{name}").Size(size).At(TextAnchor.MiddleCenter, x, y).Named(name);

    /// <summary>
    /// Makes a new clip at each call, because the builders add their own tracks to it.
    /// </summary>
    private static AnimationClip Loop() => new("Show", LoopSeconds, WrapMode.Loop);

    private static SceneObject Scene(AnimationClip clip, params SceneElement[] pieces) =>
        Ui.Box([Ui.Block(Palette.Lagoon, radius: 9).Stretch(), .. pieces]).Stretch().Clipped().With(new AnimationPlayer { Clips = [clip], PlayOnEnable = true });

    /// <summary>
    /// The hand leads and the boat follows: at the second key the hand is already at 26 while the
    /// boat is at 13. Both tracks end at 0, where they began, so the loop does not jump.
    /// </summary>
    private static SceneObject Swiping() => Scene(
        Loop().Move("hand", Vector3.Right, [0, Lane, Lane, 0, -Lane, -Lane, 0]).Move("boat", Vector3.Right, [0, Lane / 2, Lane, Lane / 2, -Lane / 2, -Lane, 0]),
        Piece("boat", 36, 0, 10), Piece("hand", 30, 0, -16));

    /// <summary>
    /// The thing's lane comes from the swerve: with 26 it starts at x 26 and the boat goes to meet
    /// it, while with -26 Max gives 0 and the boat leaves its path. It travels 80 down from 34 to
    /// -46, past the boat at -12.
    /// </summary>
    private static SceneObject Oncoming(string thing, float boatSwerve) => Scene(
        Loop().Move(thing, Vector3.Down, [0, 26, 52, 80]).Move("boat", Vector3.Right, [0, boatSwerve, boatSwerve, boatSwerve, 0]),
        Piece(thing, 38, MathF.Max(boatSwerve, 0), 34), Piece("boat", 32, 0, -12));

    /// <summary>
    /// The hand's press to 0.7 and the thing's swell to 1.25 share the fourth of seven keys, so
    /// they happen together. The thing is then gone for two keys and returns at 1, ready for the
    /// next round.
    /// </summary>
    private static SceneObject Clicking(string thing) => Scene(
        Loop().Move("hand", new(-1, 0.5f, 0), [0, 24, 24, 24, 0]).Scale("hand", [1, 1, 1, 0.7f, 1, 1, 1]).Scale(thing, [1, 1, 1, 1.25f, 0, 0, 1]),
        Piece(thing, 44, -8, 4), Piece("hand", 30, 24, -18));

    /// <summary>
    /// Only the sign pulses. The thing has no track and keeps still.
    /// </summary>
    private static SceneObject Forbidden(string thing) => Scene(
        Loop().Scale("no", [0.8f, 1.15f, 0.8f, 1.15f, 0.8f]), Piece(thing, 50, -12, 0), Piece("no", 28, 22, 0));
}
