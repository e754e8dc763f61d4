namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Holds the latest footprints, on whichever grid scene the party is in.</summary>
public sealed class FootstepsController : Component
{
    /// <summary>Even, so that the oldest print is of the foot that steps next, and is moved rather than made again.</summary>
    private const int MostFootsteps = 20;

    private readonly Queue<(string Template, SceneObject Print)> FootSteps = [];

    public void AddFootStep(string templatePath, Vector3 localPosition, Quaternion localRotation)
    {
        var print = FootSteps.Count >= MostFootsteps ? Reuse(FootSteps.Dequeue(), templatePath) : null;
        print ??= Resources.Load<SceneObject>(templatePath).Instantiate(Transform);
        (print.Transform.LocalPosition, print.Transform.LocalRotation) = (localPosition, localRotation);
        FootSteps.Enqueue((templatePath, print));
    }

    public void ClearFootSteps()
    {
        while (FootSteps.TryDequeue(out var step))
            step.Print.Destroy();
    }

    private static SceneObject? Reuse((string Template, SceneObject Print) oldest, string templatePath)
    {
        if (oldest.Template == templatePath && oldest.Print.Exists)
            return oldest.Print;

        oldest.Print.Destroy();
        return null;
    }

    public void GridSceneChanged(GridSceneManager gridSceneManager)
    {
        ClearFootSteps();
        Transform.SetParent(gridSceneManager.Transform, keepWorldPlacement: false);
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }
}
