namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Holds the latest footprints, on whichever grid scene the party is in.</summary>
public sealed class FootstepsController : Component
{
    private const int MostFootsteps = 21;

    private readonly Queue<SceneObject> FootSteps = [];

    public void AddFootStep(string templatePath, Vector3 localPosition, Quaternion localRotation)
    {
        if (FootSteps.Count >= MostFootsteps)
            FootSteps.Dequeue().Destroy();

        var print = Resources.Load<SceneObject>(templatePath).Instantiate(Transform);
        (print.Transform.LocalPosition, print.Transform.LocalRotation) = (localPosition, localRotation);
        FootSteps.Enqueue(print);
    }

    public void ClearFootSteps()
    {
        while (FootSteps.TryDequeue(out var print))
            print.Destroy();
    }

    public void GridSceneChanged(GridSceneManager gridSceneManager)
    {
        ClearFootSteps();
        Transform.SetParent(gridSceneManager.Transform, keepWorldPlacement: false);
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }
}
