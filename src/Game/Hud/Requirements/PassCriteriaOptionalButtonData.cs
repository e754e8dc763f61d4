/*
 * Joins a button's text and action to the test that enables it.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Requirements;

public sealed record PassCriteriaOptionalButtonData(string Label, Action ClickDelegate, Func<bool> TestValidityDelegate);
