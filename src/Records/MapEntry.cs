namespace Quillhaven.Kelpmoor.Game.Records;

/// <summary>One element of a map, as it is on the wire.</summary>
public sealed class MapEntry<TValue>
{
    [Field(1)] public string? Key;
    [Field(2, Always = true)] public TValue? Value;
}
