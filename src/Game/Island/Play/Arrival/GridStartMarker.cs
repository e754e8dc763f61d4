namespace Quillhaven.Kelpmoor.Game.Island.Play.Arrival;

/// <summary>The start point of an outdoor grid. It is never seen in the game.</summary>
public sealed class GridStartMarker : Component
{
    protected override void OnStarted() => GetComponent<MeshRenderer>()?.Enabled = false;
}
