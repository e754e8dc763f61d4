using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>A repeated field that is held as an array, and so is only filled once a read has all its elements.</summary>
internal interface IArrayField
{
    void Append(object record, IList elements);
}
