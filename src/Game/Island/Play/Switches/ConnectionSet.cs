namespace Quillhaven.Kelpmoor.Game.Island.Play.Switches;

/// <summary>The switches on one channel and the things that they work. It is complete while every switch is on.</summary>
public sealed class ConnectionSet
{
    public List<ConnectionInput> inputs { get; } = [];
    public List<ConnectionOutput> outputs { get; } = [];
    public List<ConnectionOutput> activeOutputs { get; } = [];

    private bool IsComplete => activeOutputs.Count == outputs.Count;

    public void AddConnectionInput(ConnectionInput input) => inputs.Add(input);

    public void AddConnectionOutput(ConnectionOutput output) => outputs.Add(output);

    /// <returns>Whether this completed the set.</returns>
    public bool OutputActivated(ConnectionOutput output)
    {
        if (activeOutputs.Contains(output))
            return false;

        activeOutputs.Add(output);
        return IsComplete;
    }

    /// <returns>Whether this broke a complete set.</returns>
    public bool OutputDeactivated(ConnectionOutput output)
    {
        var wasComplete = IsComplete;
        return activeOutputs.Remove(output) && wasComplete;
    }
}
