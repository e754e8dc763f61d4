/*
 * Checks the record classes and ProtoSerializer against the tables in StoredFormat. Generated
 * records are written, the bytes are compared with the fields through WireDump, and the bytes are
 * then read back and compared value by value. A second test compares the fields and defaults of
 * the classes with the tables in both directions.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Tests.Records;

public class RoundTripTests
{
    private const int Samples = 20;

    private readonly ProtoSerializer serializer = new();

    [Fact]
    public void EveryRecordIsWrittenAsItsTableSaysAndReadsBackTheSame()
    {
        foreach (var name in StoredFormat.Records.Keys)
        {
            var type = StoredFormat.ClassOf(name);
            for (var seed = 0; seed < Samples; seed++)
            {
                var record = new RecordGenerator(seed).Record(type);
                var bytes = serializer.ToBytes(record);

                // The name and seed are part of both strings, so a failure tells which record to
                // generate again.
                Assert.Equal($"{name} {seed}: {WireDump.FromFields(record)}", $"{name} {seed}: {WireDump.FromBytes(bytes, name)}");
                AssertReadsBack(record, serializer.Deserialize(bytes, null, type));
            }
        }
    }

    [Fact]
    public void EveryRecordClassHasExactlyTheFieldsAndDefaultsOfItsTable()
    {
        var classes = typeof(GameSaveData).Assembly.GetExportedTypes()
            .Where(type => !type.IsGenericType && RecordField.Of(type).Length > 0);

        // Both sides are sorted lines of record, field and default, so order does not matter, but
        // a field missing on either side or a different default fails.
        Assert.Equal(
            StoredFormat.Records.SelectMany(record => record.Value.Select(field => $"{record.Key}.{field.Name} {field.Default}")).Order(),
            classes.SelectMany(type => RecordField.Of(type).Select(field => $"{field} {DefaultOf(type, field)}")).Order());
    }

    [Fact]
    public void AStoredZeroDoesNotComeBackAsTheDefault()
    {
        var save = serializer.Deserialize<GameSaveData>(serializer.ToBytes(new GameSaveData { Fuel = 0, IslandId = 0 }));

        Assert.Equal((0, 0), (save.Fuel, save.IslandId));
        // Zero has to be written out for this to work: input without the field gives Fuel its
        // default of 25.
        Assert.Equal(25, serializer.Deserialize<GameSaveData>([]).Fuel);
    }

    /// <summary>
    /// The default is what a record read from no bytes holds. Zero and false become null, which
    /// prints like a table entry without a default, and an empty collection becomes "empty".
    /// </summary>
    private string? DefaultOf(Type type, RecordField field) => field.Info.GetValue(serializer.Deserialize([], null, type)) switch
    {
        ICollection { Count: 0 } => "empty",
        ValueType value when Convert.ToDouble(value) == 0 => null,
        var value => value?.ToString(),
    };

    /// <summary>
    /// Compares by the kind of the written value and calls itself for elements and fields.
    /// Dictionaries are collections too, so their case must come before the general one.
    /// </summary>
    private static void AssertReadsBack(object? written, object? read)
    {
        switch (written)
        {
            case null or string or ValueType:
                Assert.Equal(written, read);
                break;
            case IDictionary map:
                Assert.Equal(map.Keys, ((IDictionary)read!).Keys);
                AssertReadsBack(map.Values, ((IDictionary)read).Values);
                break;
            case ICollection list:
                // Zip stops at the shorter side, so the counts must be compared first.
                Assert.Equal(list.Count, ((ICollection)read!).Count);
                foreach (var (one, other) in list.Cast<object>().Zip(((ICollection)read).Cast<object>()))
                    AssertReadsBack(one, other);
                break;
            default:
                // An absent or empty collection comes back as the constructor left it.
                var fresh = Activator.CreateInstance(written.GetType());
                foreach (var field in written.GetType().GetFields())
                {
                    // A null list whose constructor makes an empty one is therefore expected back
                    // as empty, not as null.
                    var expected = field.GetValue(written) is null or ICollection { Count: 0 } ? fresh : written;
                    AssertReadsBack(field.GetValue(expected), field.GetValue(read));
                }

                break;
        }
    }
}
