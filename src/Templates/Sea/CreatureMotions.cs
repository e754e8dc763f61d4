namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>
/// How the creatures of the feeding games move, each clip raising <see cref="Splash"/> where the creature breaks the surface, for
/// its <see cref="SplashEvent"/> to ask for a splash.
/// </summary>
internal static class CreatureMotions
{
    public const string Splash = "Splash";

    /// <summary>The node that the clips move; the animator sits on its parent.</summary>
    public const string Body = "Body";

    /// <summary>A creature that rises, waits to be fed, gulps and swims off: the states count from 1, as the feeding game's do.</summary>
    public static AnimatorController Feeding()
    {
        var controller = new AnimatorController();
        var swim = controller.Base.State(new AnimationClip("Swim", 1.6f, WrapMode.Loop)
            .Move(Body, Vector3.Up, -0.25f).Turn(Body, Vector3.Forward, Keys.Wave(6)));
        var surface = controller.Base.State(new AnimationClip("Surface", 0.7f)
            .Move(Body, Vector3.Up, Keys.At((0, -0.25f), (0.6f, 0.08f), (1, 0))).Squash(Body, [1, 1.12f, 0.94f, 1]).Event(0.15f, Splash));
        var wait = controller.Base.State(new AnimationClip("Wait", 2, WrapMode.Loop)
            .Move(Body, Vector3.Up, Keys.Wave(0.04f)).Turn(Body, Vector3.Right, Keys.Wave(4, phase: 0.25f)));
        var gulp = controller.Base.State(new AnimationClip("Gulp", 0.5f).Squash(Body, [1, 0.82f, 1.15f, 1]).Event(0, Splash));
        var leave = controller.Base.State(new AnimationClip("Leave", 1.2f)
            .Move(Body, Vector3.Up, Keys.At((0, 0), (0.25f, 0.1f), (1, -0.6f))).Turn(Body, Vector3.Right, Keys.At((0, 0), (1, 30))).Event(0.3f, Splash));
        swim.To(surface, 0.15f, When.Is("FeedState", 2));
        surface.Then(wait, 0.2f);
        controller.Base.FromAny(gulp, 0.05f, When.Triggered("HitSuccess")).Then(wait, 0.15f, When.IsNot("FeedState", 3)).Then(leave, 0.15f);
        wait.To(leave, 0.2f, When.Is("FeedState", 3));
        return controller;
    }

    /// <summary>
    /// A creature that leaps clear of the sea and dives again, which is when it can be fed; it dives away, or leaps for joy when fed.
    /// It drives "OutOfWater" itself.
    /// </summary>
    public static AnimatorController Leaping()
    {
        const float Under = -0.9f;
        var controller = new AnimatorController();
        var leap = controller.Base.State(new AnimationClip("Leap", 3.2f, WrapMode.Loop)
            .Move(Body, Vector3.Up, Keys.At((0, Under), (0.3f, Under), (0.45f, 0.45f), (0.55f, 0.7f), (0.65f, 0.45f), (0.8f, Under), (1, Under)))
            .Turn(Body, Vector3.Right, Keys.At((0, 0), (0.32f, -35), (0.55f, 0), (0.78f, 40), (1, 0)))
            .Drive("OutOfWater", Keys.Steps((0, 0), (0.42f, 1), (0.7f, 0)))
            .Event(0.42f, Splash).Event(0.72f, Splash));
        var dive = controller.Base.State(new AnimationClip("Dive", 1.2f)
            .Move(Body, Vector3.Up, Keys.At((0, Under), (1, -2.5f))).Turn(Body, Vector3.Right, 40));
        var celebrate = controller.Base.State(new AnimationClip("Celebrate", 1.6f)
            .Move(Body, Vector3.Up, Keys.At((0, 0.45f), (0.4f, 1.3f), (0.8f, Under), (1, -2.5f)))
            .Turn(Body, Vector3.Forward, Keys.At((0, 0), (0.75f, 360), (1, 360)))
            .Event(0.78f, Splash));
        leap.To(celebrate, 0.1f, When.On("PlayCelebration"));
        leap.To(dive, 0.25f, When.On("ReadyToLeave"));
        return controller;
    }

    /// <summary>The model as the clips' <see cref="Body"/>, under a holder with the animator and its splash hook.</summary>
    public static SceneObject Animated(Model model, AnimatorController controller, out Animator animator, out MeshRenderer body)
    {
        var shape = model.ToObject(Body);
        body = shape.RequireComponent<MeshRenderer>();
        var splash = new SplashEvent();
        animator = new Animator { Controller = controller };
        animator.On(Splash, splash.ShowSplash);
        return new SceneObject("Creature").Add(shape).With(animator, splash);
    }
}
