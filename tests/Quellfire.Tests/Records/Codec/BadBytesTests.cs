/*
 * Feeds damaged, hostile and randomly changed bytes to the reader and demands that it either
 * refuses them with a WireFormatException or returns a usable record. Hand-made inputs check which
 * WireFault is reported. Long repeated inputs check that nesting and growing arrays stay within
 * bounds. Mutated messages, made from filled records, check that whatever is accepted can be
 * written and read again without change.
 */
using static Quellfire.Records.ConfigDataProtobufSerializer;
using static Quellfire.Tests.RecordSamples;

namespace Quellfire.Tests;

public class BadBytesTests
{
    /// <summary>
    /// Most rows are a few bytes with one defect. In 12 01 08 01 the record is one byte long, so it
    /// ends between the tag 08 and its value. The 2^50 days are stored zigzag as 2^51; times the
    /// 864,000,000,000 ticks of a day, a multiple of 2^14, they come to a multiple of 2^64, which
    /// unchecked arithmetic would turn into 0. The later date is 2^22 days, over 11,000 years after
    /// 1970, and fails by range instead.
    /// </summary>
    [Theory]
    [InlineData("a cut varint", typeof(RangeConfig), "08 80", WireFault.Malformed)]
    [InlineData("a text longer than the input", typeof(Tips), "12 FF FF FF FF 07 61", WireFault.Malformed)]
    [InlineData("a negative length", typeof(RoomConfig), "12 FF FF FF FF FF FF FF FF FF 01", WireFault.Malformed)]
    [InlineData("a value that runs past its record", typeof(RoomConfig), "12 01 08 01", WireFault.Malformed)]
    [InlineData("a cut packed float", typeof(DuoConfig), "1A 02 00 00 08 01", WireFault.Malformed)]
    [InlineData("bytes after a zero byte", typeof(RangeConfig), "00 08 01", WireFault.Malformed)]
    [InlineData("bytes after a zero byte in a record", typeof(RoomConfig), "12 03 00 08 01", WireFault.Malformed)]
    [InlineData("field number zero", typeof(RangeConfig), "02 00", WireFault.Malformed)]
    [InlineData("an unknown wire type", typeof(RangeConfig), "4E", WireFault.Malformed)]
    [InlineData("a number where a text belongs", typeof(Tips), "10 01", WireFault.Malformed)]
    [InlineData("a group that is never closed", typeof(RoomLevelConfig), "0B 08 01", WireFault.Malformed)]
    [InlineData("a group that was never opened", typeof(RangeConfig), "0C", WireFault.Malformed)]
    [InlineData("a flag of two", typeof(BotFireData), "10 02", WireFault.Malformed)]
    [InlineData("a flag as a fixed-width number", typeof(BotFireData), "15 01 00 00 00", WireFault.Malformed)]
    [InlineData("a plain byte as a fixed-width number", typeof(SpawnPointType), "15 05 00 00 00", WireFault.Malformed)]
    [InlineData("an unknown unit of time", typeof(EventDetail), "1A 02 10 06", WireFault.Malformed)]
    [InlineData("a byte enumeration of 256", typeof(RewardItem), "08 80 02", WireFault.Overflow)]
    [InlineData("a negative plain byte", typeof(SpawnPointType), "10 FF FF FF FF FF FF FF FF FF 01", WireFault.Overflow)]
    [InlineData("a negative outcome against an opponent", typeof(EloBattleInfo), "12 0B 08 FF FF FF FF FF FF FF FF FF 01", WireFault.Overflow)]
    [InlineData("an outcome of 256", typeof(EloPairInfo), "08 80 02", WireFault.Overflow)]
    [InlineData("a negative ban status", typeof(APICheckBanResponseData), "08 FF FF FF FF FF FF FF FF FF 01", WireFault.Overflow)]
    [InlineData("2^50 days, which would wrap round to 1970", typeof(EventDetail), "1A 09 08 80 80 80 80 80 80 80 04", WireFault.Overflow)]
    [InlineData("a date after the year 9999", typeof(EventDetail), "1A 05 08 80 80 80 04", WireFault.OutOfRange)]
    [InlineData("a key twice in a full map", typeof(UpgradeInfo), "52 02 08 05 52 02 08 05", WireFault.BadKey)]
    [InlineData("no key in a full map", typeof(AccountInfo), "9A 02 00", WireFault.BadKey)]
    [InlineData("a plain mail among reward mails", typeof(GetMailRewardResponseData), "0A 00", WireFault.WrongSubtype)]
    [InlineData("a plain mail as a reward mail", typeof(MailReward), "", WireFault.WrongSubtype)]
    [InlineData("two subtypes at once", typeof(PvMConfig), "A2 06 00 AA 06 00", WireFault.WrongSubtype)]
    public void FaultyBytesRaiseTheFormatError(string fault, Type type, string hex, WireFault expected)
    {
        // Assert.Throws wants exactly this type, so an index or overflow exception that leaks out
        // of the reader fails the test.
        var error = Assert.Throws<WireFormatException>(() => Decode(type, Bytes(hex)));
        // Assert.True is used for its message, which names the case and shows the reader's own
        // text.
        Assert.True(expected == error.Fault, $"{fault}: {error.Message}");
    }

    /// <summary>
    /// The first two pieces consist of group-start tags, so each repetition nests deeper without
    /// closing anything. A stack overflow would end the whole test process, so depth has to be
    /// refused before it happens.
    /// </summary>
    [Theory]
    [InlineData("A3 05 13 3B")] // Carried troops, their spawn entry and its overlay, which carries troops again.
    [InlineData("FB 04")] // Groups of an unknown field.
    [InlineData("82 03 02 0A 00 82 03 05 0D 00 00 00 00")] // An array that grows by one element a run.
    public void EndlessRepetitionIsRefusedWithoutExhaustingStackOrMemory(string hex)
    {
        // The input is built before the counter is read, so its own memory is not counted.
        byte[] bytes = [.. Enumerable.Repeat(Bytes(hex), 50_000).SelectMany(piece => piece)];
        // The counter adds up all that this thread allocates, including what is collected later.
        // An array copied anew for each element would therefore show up even if little of it
        // stayed alive.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<WireFormatException>(() => Deserialize<EnemyStats>(bytes));
        // The limit grows with the input: 13-byte pieces make 650,000 bytes and allow 65,000,000.
        // Growing an array one by one to 50,000 elements would copy about 1.25 billion of them.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, bytes.Length * 100);
    }

    [Theory]
    [InlineData(typeof(GameConfig))]
    [InlineData(typeof(GetAccountResponseData))]
    [InlineData(typeof(GetMailPurchaseResponseData))]
    [InlineData(typeof(RegionConfig))]
    [InlineData(typeof(BattleResultRequestData))]
    public void MutatedMessagesAreRefusedOrReadAsRecordsThatWriteBackAsTheyRead(Type type)
    {
        // The fixed seed gives the same changes on each run, so a failure can be repeated.
        var random = new Random(1);
        var valid = Serialize(Filled(type));

        // Whatever the last field is, its last byte belongs to it.
        Assert.Throws<WireFormatException>(() => Decode(type, valid[..^1]));
        for (var run = 0; run < 2000; run++)
        {
            // Every fourth run, starting with the first, also cuts the message to between 1 and
            // Length - 1 bytes. A range on an array makes a copy, so the changes below leave valid
            // as it was for the next run.
            var bytes = valid[..(run % 4 == 0 ? random.Next(1, valid.Length) : valid.Length)];
            // The upper bound is exclusive, so one to three bytes are changed.
            for (var changes = random.Next(1, 4); changes > 0; changes--)
            {
                // The same place may be hit twice or get its old value again, so some runs can
                // leave the message intact; those take the path of an accepted read.
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            object read;
            try
            {
                read = Decode(type, bytes);
            }
            catch (WireFormatException)
            {
                // A refusal is a good outcome. Other exceptions are not caught and fail the test.
                continue;
            }

            // The mutated bytes are no yardstick, since they may hold unknown fields or forms that
            // our writer does not use. The first writing sets the form that the second must match.
            var written = Serialize(read);
            Assert.Equal(written, Serialize(Decode(type, written)));
        }
    }
}
