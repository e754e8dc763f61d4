/*
 * Supplies fixed speed and marker settings for a course. Each CreatePathRenderer call makes a new
 * scene object with its own renderer.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class BaseSailingMinigameController
{
    public float StartSpeed => 3.4f;

    public bool MarkerAtStart => false;

    public int NumMarkersPerBuoy => 10;

    public float PathMarkerSeparation => 1.25f;

    public SceneObject CreatePathRenderer() => SceneObject.Create("pathRenderer").With(new SailingPathHilightRenderer());
}
