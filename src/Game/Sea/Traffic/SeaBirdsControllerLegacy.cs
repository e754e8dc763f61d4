/*
 * Creates the birds and steps them each frame. CreateBirds must come before VisitIslands, which
 * acts on the birds that exist at the time.
 */
namespace Quillhaven.Kelpmoor.Game.Sea.Traffic;

/// <summary>The other kind of flock: loose, with each <see cref="SeaBird"/> steering itself.</summary>
public sealed class SeaBirdsControllerLegacy : Component
{
    public int FlockSize = 8;

    private SeaBird[] flock = [];

    public void CreateBirds() =>
        flock = [.. Enumerable.Range(0, FlockSize).Select(index => new SeaBird(SeaBird.CreateModel(Transform, index)))];

    public void VisitIslands(Vector3[] islands)
    {
        foreach (var bird in flock)
        {
            // All share one array, themselves included. Until it is set, the base steering does
            // not move them.
            bird.SetNeighbors(flock);
            bird.SetTargets(islands);
            bird.SetState(SeaBird.BirdState.SwarmAroundTarget);
        }
    }

    protected override void OnUpdate()
    {
        foreach (var bird in flock)
            bird.Update(Time.Delta);
    }
}
