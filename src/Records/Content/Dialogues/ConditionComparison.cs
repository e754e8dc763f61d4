namespace Quillhaven.Kelpmoor.Game.Records.Content.Dialogues;

/// <summary>
/// How a condition compares. A yes-or-no test takes <see cref="GreaterThan"/> for yes and <see cref="LessThan"/> for no.
/// </summary>
public enum ConditionComparison
{
    Equal = 0,
    GreaterThan = 1,
    GreaterEqualThan = 2,
    LessThan = 3,
    LessEqualThan = 4,
}
