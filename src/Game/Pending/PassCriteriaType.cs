/*
 * Kinds of requirement a pass criterion can have, with HaveItems as the default value.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public enum PassCriteriaType
{
    HaveItems,
}
