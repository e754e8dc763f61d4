/*
 * Ignores the aim points; nothing is stored or drawn.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class BallisticAimPath : Component
{
    public void SetAimPoints(Vector3 start, Vector3 end, Vector3 gravity, float angle) { }
}
