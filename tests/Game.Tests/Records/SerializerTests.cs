/*
 * Pins down ProtoSerializer's bytes and its behaviour on unusual or damaged input. Hexadecimal
 * strings give the exact bytes, with spaces only to separate the parts, and Bytes turns them into
 * arrays. The tests cover writing, refusing to write, reading other forms of a record, keeping
 * unknown fields, and failing with RecordFormatException. Those on size or damage also limit how
 * much memory a read may allocate.
 */
using CsCheck;

namespace Quillhaven.Kelpmoor.Game.Tests.Records;

public class SerializerTests
{
    private readonly ProtoSerializer serializer = new();

    /// <summary>
    /// A tag is the field number times eight plus the wire type, so 10 E807 is field 2 as a number:
    /// 0x68 + 7 * 128 = 1000. List numbers each carry their own tag, and -5 takes ten bytes because
    /// it is widened to 64 bits. Zeros are written for some fields, as in ObjectModification, while
    /// a negative zero in Vec3Data writes nothing. A null string in a list is skipped, but an empty
    /// one is kept with length 0.
    /// </summary>
    public static TheoryData<object, string> Encodings => new()
    {
        {
            new SaveTransaction { TransactionType = SaveTransactionType.ModifyCurrency, timestamp = 1000, IntArgs = [0, -5] },
            "0802 10E807 1800 18FBFFFFFFFFFFFFFFFF01"
        },
        {
            new CachedPhotoDataSet { PhotoCacheData = [new() { id = 5, ActiveStatus = CachedPhotoData.Status.NeedsUpload }] },
            "0A04 0805 1001"
        },
        { new ObjectModification(), "0800 1000 1800 2000 2800 3800" },
        { new Vec3Data { x = -0f }, "" },
        { new SaveTransaction { StringArgs = ["a", null!, ""] }, "2A0161 2A00" },
        { SeaObjectType.SeaObjectIsland, "0800" },
        { new MapEntry<int> { Key = "a" }, "0A0161 1000" },
    };

    /// <summary>
    /// A null inside a list of records is refused, unlike a null in a list of strings, which is
    /// skipped.
    /// </summary>
    public static TheoryData<object?> Unwritable =>
    [
        (object?)null,
        new AllCMSProto(),
        new DialogueSet { SetType = (DialogueSet.DialogueSetType)2 },
        new GameSaveData { CrewData = [new(), null!] },
    ];

    [Theory]
    [MemberData(nameof(Encodings))]
    public void WritesTheseBytes(object record, string hex) => Assert.Equal(Bytes(hex), serializer.ToBytes(record));

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void RefusesToWriteAndLeavesTheStreamEmpty(object? record)
    {
        using var stream = new MemoryStream();

        Assert.Throws<RecordFormatException>(() => serializer.Serialize(stream, record));
        // The crew list has a good element before the null one, so a failure part of the way
        // through must not leave bytes behind.
        Assert.Equal(0, stream.Length);
    }

    /// <summary>
    /// Each input is read and written again, and the result must be the usual form. In the merge
    /// case field 1 takes the later value, 2, while the repeated field 2 keeps both 5 and 6.
    /// </summary>
    [Theory]
    [InlineData("packed and scattered elements join up", typeof(BoatData), "1202 0100 0807 1002", "0807 1001 1000 1002")]
    [InlineData("a second sub-record merges", typeof(SeaObjectData), "2204 0801 1005 2204 0802 1006", "2206 0802 1005 1006")]
    [InlineData("unknown fields are kept after the known", typeof(CollectionCount), "1801 210000000000000000 2A0100 33080134 3D00000000 0809",
        "0809 1801 210000000000000000 2A0100 33080134 3D00000000")]
    [InlineData("an entry's value may come first", typeof(TranslationData), "0A06 120131 0A0161", "0A06 0A0161 120131")]
    [InlineData("a bare enumeration", typeof(SeaObjectType), "0805", "0805")]
    public void ReadsOtherFormsOfTheSameRecord(string why, Type type, string hex, string usualForm) =>
        Assert.True(Bytes(usualForm).SequenceEqual(serializer.ToBytes(serializer.Deserialize(Bytes(hex), null, type))), why);

    [Fact]
    public void ASaveWithFieldsFromALaterVersionLoadsAndKeepsThemWhenWrittenAgain()
    {
        // Field 99 holds three bytes of text at the top level. The boat is field 6, with its id 3
        // and an unknown field 22 inside, so keeping unknown fields is tested at both levels.
        var later = Bytes("9A06 03 616263");
        var boatOfLater = Bytes("3205 0803 B00107");
        byte[] bytes = [.. later, .. boatOfLater, .. serializer.ToBytes(new GameSaveData { RegularXP = 70 })];

        var save = serializer.Deserialize<GameSaveData>(new MemoryStream(bytes));
        save.RegularXP = 71;
        var again = serializer.Deserialize<GameSaveData>(serializer.ToBytes(save));

        Assert.Equal((71, 3), (again.RegularXP, again.BoatData?.boat_id));
        // The record has been through two reads and two writes by now. The unknown bytes are
        // searched for anywhere, as their place may change.
        var written = serializer.ToBytes(again);
        Assert.True(written.AsSpan().IndexOf(later) >= 0 && written.AsSpan().IndexOf(Bytes("B00107")) >= 0, Convert.ToHexString(written));
    }

    /// <summary>
    /// Some cases turn on exact numbers: 8002 is 256, and 8080808010 is 2 to the power 32. In 3202
    /// 1202 0101 the inner length runs past its parent, although bytes follow. FFFFFFFF07 claims
    /// the largest int as a size, and FFFFFFFF0F becomes -1.
    /// </summary>
    [Theory]
    [InlineData(typeof(CachedPhotoData), "1003", "not a member")]
    [InlineData(typeof(DialogueTarget), "1002", "outside the range")]
    [InlineData(typeof(MapTileDiff), "308002", "outside the range")]
    [InlineData(typeof(CollectionCount), "088080808010", "outside the range")]
    [InlineData(typeof(CollectionCount), "0A00", "CollectionCount.id cannot have the wire type")]
    [InlineData(typeof(CollectionCount), "0000", "invalid tag")]
    [InlineData(typeof(TranslationData), "0A030A0161 0A030A0161", "the key 'a' twice")]
    [InlineData(typeof(TranslationData), "0A03120161", "without a key")]
    [InlineData(typeof(GameSaveData), "3204 0801", "ended unexpectedly")]
    [InlineData(typeof(GameSaveData), "3202 1202 0101", "ended unexpectedly")]
    [InlineData(typeof(GameSaveData), "32 FFFFFFFF07 0801", "ended unexpectedly")]
    [InlineData(typeof(GameSaveData), "6A FFFFFFFF07 01", "ended unexpectedly")]
    [InlineData(typeof(GameSaveData), "DA01 FFFFFFFF0F 61", "negative size")]
    public void SaysWhatIsWrongWithBadData(Type type, string hex, string complaint)
    {
        var error = Assert.Throws<RecordFormatException>(() => serializer.Deserialize(Bytes(hex), null, type));

        Assert.Contains(type.Name, error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void EndlessNestingFailsInsteadOfOverflowingTheStack()
    {
        // Wire type 3 opens a group, so a million of these bytes open a million nested groups. A
        // stack overflow would end the test process, as .NET cannot catch it.
        const byte StartOfUnknownGroup = 7 << 3 | 3;
        byte[] bytes = [.. Enumerable.Repeat(StartOfUnknownGroup, 1_000_000)];

        Assert.Throws<RecordFormatException>(() => serializer.Deserialize<Vec3Data>(bytes));
    }

    [Fact]
    public void AnArrayThatArrivesInManyPiecesIsNotCopiedForEach()
    {
        const int Pieces = 50_000;
        // Each piece is a boat with one accessory, and all merge into one array. Copying the array
        // for each piece would move about 1.25 billion elements, far beyond the allocation limit.
        byte[] bytes = [.. Enumerable.Repeat(Bytes("3202 1001"), Pieces).SelectMany(piece => piece)];

        AssertReadsInProportion(bytes, () =>
            Assert.Equal(Pieces, serializer.Deserialize<GameSaveData>(bytes).BoatData?.boat_accessories?.Length));
    }

    [Fact]
    public void ADamagedSaveEitherLoadsOrFailsClearly()
    {
        Gen.Select(Gen.Int[0, 50], Gen.UInt.Array[0, 4], Gen.UInt).Sample(iter: 1500, threads: 1, assert: (seed, flips, cut) =>
        {
            var bytes = serializer.ToBytes(new RecordGenerator(seed).Record(typeof(GameSaveData)));
            // Each number picks one bit: 19 flips bit 3 of byte 2. The length is a divisor here
            // and below, so the bytes must not be empty.
            foreach (var flip in flips)
                bytes[flip / 8 % bytes.Length] ^= (byte)(1 << (int)(flip % 8));
            // Half of the samples are also cut short, possibly to nothing; an odd number leaves
            // the length as it is.
            if (cut % 2 == 0)
                bytes = bytes[..(int)(cut / 2 % bytes.Length)];

            AssertReadsInProportion(bytes, () =>
                Assert.True(Record.Exception(() => serializer.Deserialize<GameSaveData>(bytes)) is null or RecordFormatException));
        });
    }

    /// <summary>
    /// Allows 2 MB plus 100 bytes for each byte of input, so a false length in the data cannot
    /// cause a huge allocation unnoticed. Only the current thread is counted, so the read must run
    /// on it.
    /// </summary>
    private static void AssertReadsInProportion(byte[] input, Action read)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        read();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2_000_000 + 100L * input.Length);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
