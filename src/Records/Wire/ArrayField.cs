/*
 * Reads an array's elements into a list that the reader keeps, and once the read ends joins them
 * behind those that the array already held, a null array counting as empty.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>A repeated field held as an array.</summary>
internal sealed class ArrayField<T>(RecordField field) : RepeatedField<T[], T>(field), IArrayField
{
    protected override bool SkipsAbsentElements => true;

    public void Append(object record, IList elements) => Held(record) = [.. Elements(record), .. (List<T>)elements];

    protected override ReadOnlySpan<T> Elements(object record) => Held(record);

    protected override List<T> Destination(object record, RecordReader reader) => reader.ElementsOf<T>(record, this);
}
