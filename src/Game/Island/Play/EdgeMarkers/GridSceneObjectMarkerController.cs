namespace Quillhaven.Kelpmoor.Game.Island.Play.EdgeMarkers;

/// <summary>A marker over an object that shows nothing: its height above the object is kept, and it does nothing else.</summary>
public sealed class GridSceneObjectMarkerController : Component
{
    public float heightOffset = 1;

    public void BuildParty()
    {
    }

    public void DisplayForObject(SceneObject target)
    {
    }

    public void Hide()
    {
    }
}
