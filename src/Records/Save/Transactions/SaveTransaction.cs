namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>One change to the save.</summary>
public sealed class SaveTransaction
{
    [Field(1)] public SaveTransactionType TransactionType;

    /// <summary>When the transaction was made: the game's UTC time in seconds since 1970-01-01.</summary>
    [Field(2)] public int timestamp;

    /// <summary>Integer arguments, in the order the kind defines.</summary>
    [Field(3)] public int[]? IntArgs;

    [Field(4)] public float[]? FloatArgs;

    /// <summary>String arguments, so absent elements are left out when written.</summary>
    [Field(5)] public string[]? StringArgs;

    [Field(6)] public CharacterData? CharDataArg;

    /// <summary>A copy of a dialogue or mission.</summary>
    [Field(7)] public DialogueData? DialogueDataArg;

    /// <summary>A copy of a photo's record.</summary>
    [Field(8)] public PhotoDataSaveState? PhotoDataSaveStateArg;

    /// <summary>A copy of one map subsection grid.</summary>
    [Field(9)] public SerializedMapData? SerializedMapDataArg;

    /// <summary>Unused.</summary>
    [Field(10)] public int checksum;
}
