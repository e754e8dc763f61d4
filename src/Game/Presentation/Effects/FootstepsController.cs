namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Holds the latest footprints, on whichever grid scene the party is in.</summary>
public sealed class FootstepsController : Component
{
    public const string LeftPrint = "Effects/footstep_vivori_left", RightPrint = "Effects/footstep_vivori_right";

    /// <summary>Even, so that the oldest print is of the foot that steps next, and is moved rather than made again.</summary>
    private const int MostFootsteps = 20;

    /// <summary>
    /// The prints in the order they were left, and the template of each, in two queues of references: a queue of pairs is code of its
    /// own, which the runtime compiled in play as the walk first left more prints than are kept.
    /// </summary>
    private readonly Queue<SceneObject> FootSteps = new(MostFootsteps);

    private readonly Queue<string> FootStepTemplates = new(MostFootsteps);

    /// <summary>
    /// Prints put away, by template: a walk leaves one every stride, so those of the last scene, and a scene's worth made as the
    /// party first arrives, serve the next rather than be made in the steps.
    /// </summary>
    private readonly Dictionary<string, Stack<SceneObject>> mSpares = [];

    public void AddFootStep(string templatePath, Vector3 localPosition, Quaternion localRotation)
    {
        var print = FootSteps.Count >= MostFootsteps ? Reuse(FootStepTemplates.Dequeue(), FootSteps.Dequeue(), templatePath) : null;
        print ??= Spare(templatePath);
        (print.Transform.LocalPosition, print.Transform.LocalRotation) = (localPosition, localRotation);
        FootSteps.Enqueue(print);
        FootStepTemplates.Enqueue(templatePath);
    }

    public void ClearFootSteps()
    {
        while (FootSteps.TryDequeue(out var print))
            PutAway(FootStepTemplates.Dequeue(), print);
    }

    public void GridSceneChanged(GridSceneManager gridSceneManager)
    {
        ClearFootSteps();
        Transform.SetParent(gridSceneManager.Transform, keepWorldPlacement: false);
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        Stock(LeftPrint);
        Stock(RightPrint);
    }

    private SceneObject? Reuse(string oldestTemplate, SceneObject oldest, string templatePath)
    {
        if (oldestTemplate == templatePath && oldest.Exists)
            return oldest;

        PutAway(oldestTemplate, oldest);
        return null;
    }

    private void PutAway(string templatePath, SceneObject print)
    {
        if (!print.Exists)
            return;

        print.SetActive(false);
        SparesOf(templatePath).Push(print);
    }

    private SceneObject Spare(string templatePath)
    {
        var spares = SparesOf(templatePath);
        while (spares.TryPop(out var print))
        {
            if (!print.Exists)
                continue;

            print.SetActive(true);
            return print;
        }

        return Resources.Load<SceneObject>(templatePath).Instantiate(Transform);
    }

    /// <summary>Makes, put away, the prints of one foot that a scene's walk can leave.</summary>
    private void Stock(string templatePath)
    {
        var spares = SparesOf(templatePath);
        for (var count = spares.Count; count < MostFootsteps / 2; count++)
            PutAway(templatePath, Resources.Load<SceneObject>(templatePath).Instantiate(Transform));
    }

    private Stack<SceneObject> SparesOf(string templatePath) =>
        mSpares.TryGetValue(templatePath, out var spares) ? spares : mSpares[templatePath] = [];
}
