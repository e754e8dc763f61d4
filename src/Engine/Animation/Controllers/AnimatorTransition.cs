namespace Quillhaven.Kelpmoor.Engine.Animation.Controllers;

/// <summary>A way into a state, taken when all its conditions hold.</summary>
internal sealed record AnimatorTransition(AnimatorState Target, float Seconds, bool WaitsForEnd, When[] Conditions)
{
    /// <summary>Tests the conditions, and uses up their triggers if they all hold.</summary>
    public bool TryTake(AnimatorParameters parameters)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.Holds(parameters[condition.Parameter]))
                return false;
        }

        foreach (var condition in Conditions)
        {
            if (condition.IsTrigger)
                parameters[condition.Parameter] = 0;
        }

        return true;
    }
}
