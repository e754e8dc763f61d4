namespace Quillhaven.Kelpmoor.Game.Island.Play;

public partial class ObjectMarkersManager
{
    public static ObjectMarkersManager Instance { get; } = new();

    public void RemoveAllMarkers() { }

    public void ResetForRestart() { }
}
