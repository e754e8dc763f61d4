/*
 * Reports a flat sea: wave height is zero at every position.
 */
namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class WavesController : SingletonComponent<WavesController>
{
    public bool animating;

    public float GetSimulatedWaveHeight(Vector3 position) => 0;
}
