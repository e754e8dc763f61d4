/*
 * Gives sea monsters an overridable activation step that does nothing by default.
 */
namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class SeaMonsterBase : Component
{
    public virtual void Activate() { }
}
