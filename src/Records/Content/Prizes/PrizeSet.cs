namespace Quillhaven.Kelpmoor.Game.Records.Content.Prizes;

/// <summary>One set of prizes, valid for some recycles.</summary>
public sealed class PrizeSet
{
    /// <summary>Set name (shown in diagnostics only).</summary>
    [Field(1)] public string? id;

    /// <summary>
    /// The set applies when it is 0, or when the recycle count (the save's event key "RecycleMachineUses") modulo it equals
    /// <c>modulus_increment</c>.
    /// </summary>
    [Field(2)] public int modulus;

    [Field(3)] public int modulus_increment;
    [Field(4)] public List<PrizeDefinition>? prizes;
}
