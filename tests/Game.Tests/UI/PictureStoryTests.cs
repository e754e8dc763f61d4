/*
 * Plays a picture story of two frames with posted touches and checks that holding a finger down
 * does not skip through it.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.UI;

public sealed class PictureStoryTests
{
    [Fact]
    public void EachFrameTakesAFreshPress()
    {
        using var host = new LoaderHost();
        Resources.Register("Prologue/PrologueSequence1", () => new SceneObject());
        Resources.Register("Prologue/PrologueSequence2", () => new SceneObject());
        var story = host.Add(new PrologueAnimationManager { mTotalFrames = 2 });
        host.Run(1.5f);

        Input.PostTouch(0, TouchPhase.Began, Vector2.Zero);
        host.Run(6);
        Assert.True(story.Exists);

        // Six seconds of holding left the story alive, so the finger has to lift before the next
        // press can end it.
        Input.PostTouch(0, TouchPhase.Ended, Vector2.Zero);
        host.Step(3);
        Input.PostTouch(0, TouchPhase.Began, Vector2.Zero);
        host.Run(1.5f);
        Assert.False(story.Exists);
    }
}
