namespace Quillhaven.Kelpmoor.Game.Presentation.Effects;

/// <summary>Holds the latest footprints, on whichever grid scene the party is in.</summary>
public sealed class FootstepsController : Component
{
    public const string LeftPrint = "Effects/footstep_vivori_left", RightPrint = "Effects/footstep_vivori_right";

    public const string LandingDust = "Effects/JumpLandEffect";

    /// <summary>How long a puff of dust shows; as many as may show at once are kept, and the oldest is raised again past that.</summary>
    private const float DustSeconds = 1;

    private const int MostDust = 4;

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

    /// <summary>
    /// The puffs of dust raised where the leader lands from a hop, each with the time it settles, used again in turn: one made for each
    /// landing and destroyed a second later took about 4 KB of the game's heap at every landing.
    /// </summary>
    private readonly SceneObject?[] _dust = new SceneObject?[MostDust];
    private readonly double[] _dustSettles = new double[MostDust];
    private int _nextDust;

    /// <summary>Raises a puff of dust at a point in the world, as a landing does.</summary>
    public void RaiseDust(Vector3 position)
    {
        var slot = _nextDust;
        _nextDust = (slot + 1) % MostDust;
        var dust = _dust[slot] is { Exists: true } kept ? kept : _dust[slot] = Resources.Load<SceneObject>(LandingDust).Instantiate();
        dust.SetActive(false);
        (dust.Transform.Position, dust.Transform.Rotation) = (position, Quaternion.Identity);
        dust.SetActive(true);
        _dustSettles[slot] = Time.PreciseElapsed + DustSeconds;
    }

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
        for (var slot = 0; slot < MostDust; slot++)
        {
            if (!_dust[slot].Exists)
                (_dust[slot] = Resources.Load<SceneObject>(LandingDust).Instantiate()).SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        for (var slot = 0; slot < MostDust; slot++)
        {
            if (_dust[slot] is { Exists: true, ActiveSelf: true } dust && Time.PreciseElapsed >= _dustSettles[slot])
                dust.SetActive(false);
        }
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
