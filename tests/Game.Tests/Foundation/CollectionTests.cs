/*
 * Checks the collection helpers (run-length coding, grid turns and flips, shuffling) and the deep
 * copy of a map. The map test works by reflection: Filled builds an object with its public fields
 * set, and Parts gathers the objects inside it, so that the original and its copy can be compared.
 */
using System.Collections;
using CsCheck;
using static Quillhaven.Kelpmoor.Game.Foundation.Collections.ListExtensions;

namespace Quillhaven.Kelpmoor.Game.Tests.Foundation;

public class CollectionTests
{
    [Fact]
    public void RunLengthEncodingGivesItsInputBack()
    {
        // The code is pairs of value and count: 1 twice, then 2 once.
        Assert.Equal([1, 2, 2, 1], GenericUtils.EncodeRLE([1, 1, 2]));
        // A count of -1 yields nothing, and the last 4, which has no count, is dropped.
        Assert.Equal([3, 3], GenericUtils.DecodeRLE([7, -1, 3, 2, 4]));
        // So narrow a range of values makes repeats, and so real runs, common in the random
        // arrays.
        Gen.Int[-1, 2].Array.Sample(values => GenericUtils.DecodeRLE(GenericUtils.EncodeRLE(values)).SequenceEqual(values));
    }

    /// <summary>
    /// The grid is 123 over 456. A quarter turn clockwise makes it two wide and three high, reading
    /// 41, 52, 63.
    /// </summary>
    [Theory]
    [InlineData(RotateAmount.CW_90, "415263")]
    [InlineData(RotateAmount.CW_180, "654321")]
    [InlineData(RotateAmount.CW_270, "362514")]
    [InlineData(FlipAmount.FLIP_H, "321654")]
    [InlineData(FlipAmount.FLIP_V, "456123")]
    [InlineData(FlipAmount.FLIP_HV, "654321")]
    public void AGridOfThreeByTwoTurnsAndFlips(Enum move, string expected)
    {
        List<char> grid = [.. "123456"];

        if (move is RotateAmount turn)
            grid.Rotate(3, 2, turn);
        else
            grid.Flip(3, 2, (FlipAmount)move);

        Assert.Equal(expected, string.Concat(grid));
    }

    [Fact]
    public void AShuffleLeavesNothingInItsPlace()
    {
        // Starts at 2 because a single piece has nowhere else to go.
        for (var count = 2; count < 30; count++)
        {
            var pieces = Enumerable.Range(0, count).ToList();
            pieces.Shuffle();
            Assert.DoesNotContain(pieces.Index(), piece => piece.Index == piece.Item);
            Assert.Equal(count, pieces.Distinct().Count());
        }
    }

    [Fact]
    public void AMapsCopyHasEveryFieldAndSharesNothing()
    {
        var map = (MasterMapData)Filled(typeof(MasterMapData));

        var copy = map.Clone();

        // A field that Clone forgets would keep its default and change the bytes.
        Assert.Equal(new ProtoSerializer().ToBytes(map), new ProtoSerializer().ToBytes(copy));
        Assert.Empty(Parts(map).Intersect(Parts(copy)));
    }

    /// <summary>
    /// Lists get one element, and an array is given as int[], so a field of another array type
    /// would make SetValue throw. A type that contains itself would recurse without end.
    /// </summary>
    private static object Filled(Type type)
    {
        if (type == typeof(string))
            return "text";
        if (type.IsValueType)
            return type.IsEnum ? Enum.ToObject(type, 1) : Convert.ChangeType(1, type);
        if (type.IsArray)
            return new[] { 1, 2 };

        var value = Activator.CreateInstance(type)!;
        (value as IList)?.Add(Filled(type.GenericTypeArguments[0]));
        foreach (var field in type.GetFields())
            field.SetValue(value, Filled(field.FieldType));
        return value;
    }

    /// <summary>
    /// Strings and values are left out, since sharing them between copies does no harm.
    /// </summary>
    private static IEnumerable<object> Parts(object? value) => value switch
    {
        null or string or ValueType => [],
        IList list => [list, .. list.Cast<object>().SelectMany(Parts)],
        _ => [value, .. value.GetType().GetFields().SelectMany(field => Parts(field.GetValue(value)))],
    };
}
