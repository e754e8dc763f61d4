/*
 * Builds four small looping animations, each a set of pictures moving over a rounded,
 * lagoon-coloured panel. A template method gives Scene a clip started by Loop and the pictures
 * made by Piece; Scene clips them to the panel and adds a player that starts when the object is
 * enabled. The clip's tracks refer to pictures by name, so a track's name has to match the one
 * given to Piece.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The little looping pictures beside the practice block's lessons.</summary>
internal static class MiningTutorials
{
    private const float LoopSeconds = 2.4f;

    [Template("UGUI/TutorialAnimations/MiningLookAround")]
    private static SceneObject LookAround() => Scene(
        Loop().Scale("rock", Vector3.UnitX, [1, 0.75f, 1, 0.75f, 1]).Move("hand", Vector3.Right, [-16, 16, -16]),
        Piece("UGUI/Mining/tutorial_turn", "turn", 52, 0, 14), Piece("UGUI/Mining/tutorial_rock", "rock", 34, 0, 2), Piece("UGUI/Sailing/tutorial_hand", "hand", 26, 0, -18));

    /// <summary>
    /// The rock swells to 1.2, shrinks to 0 as if broken, and is back at 1 by the last key, ready
    /// for the next round.
    /// </summary>
    [Template("UGUI/TutorialAnimations/MiningTapRock")]
    private static SceneObject TapRock() => Scene(
        Loop().Move("hand", new(-1, 0.5f, 0), [0, 22, 22, 22, 0]).Scale("hand", [1, 1, 1, 0.7f, 1, 1, 1]).Scale("rock", [1, 1, 1, 1.2f, 0, 0, 1]),
        Piece("UGUI/Mining/tutorial_rock", "rock", 42, -8, 4), Piece("UGUI/Sailing/tutorial_hand", "hand", 28, 22, -18));

    [Template("UGUI/TutorialAnimations/MiningAvoidOre")]
    private static SceneObject AvoidOre() => Scene(
        Loop().Scale("no", [0.8f, 1.15f, 0.8f, 1.15f, 0.8f]),
        Piece("UGUI/Mining/tutorial_ore", "ore", 48, -10, 0), Piece("UGUI/Sailing/tutorial_no", "no", 28, 20, 0));

    [Template("UGUI/TutorialAnimations/MiningTimeLimit")]
    private static SceneObject TimeLimit() => Scene(
        Loop().Turn("clock", Vector3.Forward, [0, 0, -8, 8, -8, 0, 0]).Scale("clock", [1, 1, 1.1f, 1, 1.1f, 1, 1]),
        Piece("UGUI/Mining/tutorial_clock", "clock", 50, 0, 0));

    /// <summary>
    /// Each track added to this clip ends on the value it began with, such as -16, 16, -16, so
    /// nothing jumps when the loop wraps.
    /// </summary>
    private static AnimationClip Loop() => new("Show", LoopSeconds, WrapMode.Loop);

    private static Image Piece(string picture, string name, float size, float x, float y) =>
        Ui.Image(picture).Size(size).At(TextAnchor.MiddleCenter, x, y).Named(name);

    private static SceneObject Scene(AnimationClip clip, params SceneElement[] pieces) =>
        Ui.Box([Ui.Block(Palette.Lagoon, radius: 9).Stretch(), .. pieces]).Stretch().Clipped().With(new AnimationPlayer { Clips = [clip], PlayOnEnable = true });
}
