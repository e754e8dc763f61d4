namespace Quillhaven.Kelpmoor.Game.Sailing.Activity;

/// <summary>
/// Course pieces that a game places while it is played, cloned while the course is built, behind the countdown, with their
/// <see cref="IPreparedPiece"/> parts readied: in play, a piece then only comes to life. Each copy is fresh and used once, so nothing of
/// an earlier piece carries over; a template whose copies have run out is cloned, and readied, when it is wanted.
/// </summary>
public sealed class PreparedCopies
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _copies = [];

    /// <summary>Builds the template now, if it has not been, and clones it once more.</summary>
    public SceneObject Prepare(string templatePath) => Prepare(Resources.Load<SceneObject>(templatePath));

    /// <returns>The copy, which <see cref="Instantiate"/> brings to life as it is.</returns>
    public SceneObject Prepare(SceneObject template)
    {
        if (!_copies.TryGetValue(template, out var copies))
            _copies[template] = copies = new();
        var copy = Ready(template.CloneDormant());
        copies.Push(copy);
        return copy;
    }

    /// <summary>A live copy of the template under the parent, with its local placement, as <c>Instantiate</c> makes one.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent)
    {
        var copy = _copies.TryGetValue(template, out var copies) && copies.TryPop(out var prepared) ? prepared : Ready(template.CloneDormant());
        return copy.Spawn(parent);
    }

    /// <summary>Lets go of the copies that were not wanted: they never came to life, so there is nothing to destroy.</summary>
    public void Clear() => _copies.Clear();

    private static SceneObject Ready(SceneObject copy)
    {
        foreach (var part in copy.GetComponentsInChildren<IPreparedPiece>(includeInactive: true))
            part.Prepare();
        return copy;
    }
}
