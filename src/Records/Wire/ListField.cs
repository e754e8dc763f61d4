/*
 * Reads elements straight into the record's own list, creating it when null, and gives writing a
 * span over its storage without copying.
 */
using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>A repeated field held as a list.</summary>
internal sealed class ListField<T>(RecordField field) : RepeatedField<List<T>, T>(field)
{
    protected override bool SkipsAbsentElements => false;

    protected override ReadOnlySpan<T> Elements(object record) => CollectionsMarshal.AsSpan(Held(record));

    protected override List<T> Destination(object record, RecordReader reader) => Held(record) ??= [];
}
