/*
 * These tests pin down the bytes of a recorded duel: 11-byte event records, 20-byte position
 * samples, and the run file that puts both behind a header line. SoundRun builds a valid run
 * afresh on each call, and write damages such a run in one named way. BrokenFiles pairs each of
 * those names with a piece of the expected refusal, and the theory writes the file, reads it back
 * and compares the reason. The byte offsets in write depend on the order and number of samples and
 * events in SoundRun, so change them together.
 */
using System.Buffers.Binary;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Duel;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Modes.Duel;

public sealed class RecordedRunFormatTests
{
    [Fact]
    public void A_crash_record_lays_out_its_bytes_and_odd_flag_bytes_read_back_as_the_format_says()
    {
        // A crash record is the type code in byte 0, the time in bytes 1 to 4, the vehicle index
        // in 5 to 8, the side in 9 and the crashed flag in 10, with numbers little-endian.
        var bytes = new IngameDataCrash(12.5f, 3, CollisionType.FRONT, true).Serialize();
        Assert.Equal(11, bytes.Length);
        Assert.Equal(1, bytes[0]);
        Assert.Equal(12.5f, BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(1, 4)));
        Assert.Equal([3, 0, 0, 0, 2, 1], bytes[5..]);

        // A flag byte of 2 reads as false in a crash record but as true in nitro and lift records,
        // where the flag is byte 5. One shared flag reader would change one of the two.
        bytes[10] = 2;
        Assert.False(((IngameDataCrash)IngameData.Deserialize(bytes)!).CarCrashed);
        var nitro = new IngameDataNitroChanged(1f, false).Serialize();
        var lift = new IngameDataLiftChanged(1f, false).Serialize();
        nitro[5] = lift[5] = 2;
        Assert.True(((IngameDataNitroChanged)IngameData.Deserialize(nitro)!).isOn);
        Assert.True(((IngameDataLiftChanged)IngameData.Deserialize(lift)!).isOn);

        // A finish record does not store its multiplier: the 7 is dropped, the bytes after the
        // time stay zero, and it reads back as 0.
        var finish = new IngameDataFinished(40f) { Multiplier = 7 }.Serialize();
        Assert.All(finish[5..], b => Assert.Equal(0, b));
        Assert.Equal(0, ((IngameDataFinished)IngameData.Deserialize(finish)!).Multiplier);
        // 0 and 6 are not codes of any record, and Deserialize answers them with null instead of
        // throwing.
        finish[0] = 0;
        Assert.Null(IngameData.Deserialize(finish));
        finish[0] = 6;
        Assert.Null(IngameData.Deserialize(finish));
    }

    [Fact]
    public void All_five_records_and_samples_survive_a_round_trip_and_pack_to_whole_records()
    {
        var events = new List<IngameData>
        {
            new IngameDataCrash(1.25f, 17, CollisionType.BACK, false),
            new IngameDataMultiplierChanged(2.5f, -4),
            new IngameDataFinished(3f),
            new IngameDataNitroChanged(4f, true),
            new IngameDataLiftChanged(5f, true),
        };
        // Two samples of five floats each: time, x, z, rotation and score.
        var floats = new List<float> { 0.1f, 1.75f, 10f, -3f, 0f, 0.2f, 1.5f, 12.5f, 2f, 40f };
        byte[] positions = MultiplayerData.PackPositions(floats), stream = MultiplayerData.PackEvents(events);
        // Two samples of 20 bytes make 40 and five events of 11 bytes make 55, with no count or
        // padding around them.
        Assert.Equal(40, positions.Length);
        Assert.Equal(55, stream.Length);
        Assert.Equal(33, MultiplayerData.PackEvents(events.Take(3).ToList()).Length);

        var data = new MultiplayerData(positions, stream);
        // The loop ends only because each read moves the event index on by a whole record.
        var read = new List<IngameData>();
        while (data.HasIngameDataLeft) read.Add(data.GetNextIngameData()!);
        // Comparing the serialized bytes covers each field the format stores, without needing
        // equality on the record types.
        Assert.Equal(events.Select(e => Convert.ToHexString(e.Serialize())), read.Select(e => Convert.ToHexString(e.Serialize())));
        var crash = (IngameDataCrash)read[0];
        Assert.Equal((1.25f, 17, CollisionType.BACK, false), (crash.Time, crash.AIIndex, crash.CollisionType, crash.CarCrashed));
        Assert.Equal(-4, ((IngameDataMultiplierChanged)read[1]).Multiplier);

        var first = data.GetNextOppponentPosition();
        var copy = first.Clone();
        Assert.NotSame(first, copy);
        Assert.Equal((0.1f, 1.75f, 10f, -3f, 0f), (copy.Time, copy.PosX, copy.PosZ, copy.RotationX, copy.Score));
        Assert.True(data.HasPositionDataLeft);
        Assert.Equal(40f, data.GetNextOppponentPosition().Score);
        Assert.False(data.HasPositionDataLeft);
        // One reset rewinds both streams, which have separate read positions.
        data.ResetIndexes();
        Assert.True(data.HasPositionDataLeft && data.HasIngameDataLeft);
        // A missing event stream counts as an empty one.
        Assert.False(new MultiplayerData(positions, null).HasIngameDataLeft);
    }

    /// <summary>
    /// The duel writes its events straight into the bytes it packs and replays the rival's into one
    /// record of each kind: the stream is the one the records themselves serialize to, read back the
    /// same, and neither recording nor replaying an event allocates once the room is made.
    /// </summary>
    [Fact]
    public void Recorded_events_pack_to_the_records_bytes_and_neither_recording_nor_replay_allocates()
    {
        var events = new List<IngameData>
        {
            new IngameDataCrash(1.25f, 17, CollisionType.BACK, true),
            new IngameDataMultiplierChanged(2.5f, -4),
            new IngameDataNitroChanged(3f, true),
            new IngameDataLiftChanged(3.5f, false),
            new IngameDataCrash(4f, 2, CollisionType.LEFT, false),
            new IngameDataFinished(5f),
        };
        var log = new DuelEventLog();
        // Record runs 201 times with six events each, 1206 in all. Without this room the log would
        // have to grow during the measured loop.
        log.EnsureCapacity(201 * 6);
        void Record()
        {
            log.AddCrash(1.25f, 17, CollisionType.BACK, true);
            log.AddMultiplier(2.5f, -4);
            log.AddNitro(3f, true);
            log.AddLift(3.5f, false);
            log.AddCrash(4f, 2, CollisionType.LEFT, false);
            log.AddFinished(5f);
        }
        // This first round runs before the counter is read, so one-time costs of the first calls
        // stay out of the measurement.
        Record();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Record();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(201 * events.Count, log.Count);
        byte[] packed = MultiplayerData.PackEvents(log);
        // Only the first round, 6 × 11 = 66 bytes, is compared, since the list holds just one
        // round.
        Assert.Equal(Convert.ToHexString(MultiplayerData.PackEvents(events)), Convert.ToHexString(packed.AsSpan(0, events.Count * IngameData.LENGTH)));
        Assert.Equal(events.Select(e => e.DataType), log.Take(events.Count).Select(e => e.DataType));

        var data = new MultiplayerData([], packed);
        var replayed = new List<string>();
        while (data.HasIngameDataLeft && replayed.Count < events.Count) replayed.Add(Convert.ToHexString(data.ReadNextIngameData()!.Serialize()));
        Assert.Equal(events.Select(e => Convert.ToHexString(e.Serialize())), replayed);
        // The seventh record opens the second round. The reused crash object last held the crash
        // at 4 s, so this also shows that all four of its fields are overwritten.
        var crash = data.ReadNextIngameData() as IngameDataCrash;
        Assert.Equal((1.25f, 17, CollisionType.BACK, true), (crash!.Time, crash.AIIndex, crash.CollisionType, crash.CarCrashed));
        // Each kind has been read by now, so its reusable record exists and further reads need no
        // new object.
        before = GC.GetAllocatedBytesForCurrentThread();
        int read = 0;
        while (data.HasIngameDataLeft)
            if (data.ReadNextIngameData() is not null) read++;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Of the 1206 events, six were read in the loop and one for the crash check, which leaves
        // 1199.
        Assert.Equal(201 * events.Count - events.Count - 1, read);
    }

    [Fact]
    public void A_cut_record_is_never_read_and_samples_of_one_time_give_the_later_place_not_nan()
    {
        // Each stream holds one whole record and a tail one byte short of a second: 20 + 19 and 11
        // + 10 bytes.
        var data = new MultiplayerData(new byte[CarPositionData.LENGTH + 19], new byte[IngameData.LENGTH + 10]);
        Assert.True(data.HasPositionDataLeft);
        data.GetNextOppponentPosition();
        Assert.False(data.HasPositionDataLeft);
        Assert.True(data.HasIngameDataLeft);
        Assert.Null(data.GetNextIngameData()); // a whole record of type 0: no event, but it is passed over
        Assert.Equal(IngameData.LENGTH, data.IngameDataIndex);
        Assert.False(data.HasIngameDataLeft);
        Assert.Null(data.GetNextIngameData());

        var a = new CarPositionData(2f, 0f, 10f, 0f, 0f);
        var b = new CarPositionData(2f, 1f, 20f, 0f, 0f);
        // Two samples of one time would make the fraction 0 / 0, so the result is 1, which picks
        // the later sample.
        Assert.Equal(1f, MultiplayerData.Fraction(a, b, 2f));
        // Time 3 lies halfway between 2 and 4. The next two cases work out to -5.5 and 48.5 and
        // are held to 0 and 1.
        Assert.Equal(0.5f, MultiplayerData.Fraction(a, new CarPositionData(4f, 0f, 0f, 0f, 0f), 3f));
        Assert.Equal(0f, MultiplayerData.Fraction(a, new CarPositionData(4f, 0f, 0f, 0f, 0f), -9f));
        Assert.Equal(1f, MultiplayerData.Fraction(a, new CarPositionData(4f, 0f, 0f, 0f, 0f), 99f));
    }

    /// <summary>A sound run: three samples and two events on the first catalogue bike.</summary>
    internal static (DuelRunHeader header, byte[] positions, byte[] events) SoundRun()
    {
        // The values sit within the limits the rules check. The crash names vehicle 23, the last
        // index in a duel of 24, and the sample times only rise.
        var header = new DuelRunHeader { room = 1, seed = 77, speed = 0.5f, rider = "Mara", country = "DE", level = 12, bike = "honda_pcx_125", color = 1, decal = 0, tire = 2, finish = 48f, finished = true, won = true };
        var positions = MultiplayerData.PackPositions([0f, 1.75f, 0f, 0f, 0f, 0.1f, 1.75f, 2f, 0f, 1f, 0.2f, 1.7f, 4f, 0.1f, 2f]);
        var events = MultiplayerData.PackEvents([new IngameDataCrash(0.15f, 23, CollisionType.LEFT, false), new IngameDataFinished(0.2f)]);
        return (header, positions, events);
    }

    /// <summary>
    /// The catalogue is loaded on first use and then shared by all the rules made here.
    /// </summary>
    private static readonly Lazy<GameCatalogue> catalogue = new(() => GameCatalogue.Load());

    /// <summary>
    /// The first argument bounds the vehicle index of a crash. The bike name is only compared with
    /// the catalogue's models, so '../x' simply finds no match.
    /// </summary>
    internal static DuelRunRules Rules() => new(24, model => catalogue.Value.cars.Find(c => c.model == model));

    /// <summary>
    /// The first text is a case in write, the second a piece of the reason Read must give. A new
    /// row needs its case there, or write throws.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles() => new()
    {
        { "empty", "bad header" },
        { "cut header", "bad header" },
        { "cut stream", "not the file's" },
        { "trailing byte", "not the file's" },
        { "2 GiB sparse", "over the 1 MiB" },
        { "odd length", "not whole records" },
        { "NaN", "not a finite number" },
        { "decreasing time", "goes back in time" },
        { "type 0", "type code 0" },
        { "type 255", "type code 255" },
        { "AIIndex -1", "vehicle -1 of a duel of 24" },
        { "AIIndex 1e9", "vehicle 1000000000 of" },
        { "side 5", "side 5" },
        { "bike ../x", "bike '../x' is not in the catalogue" },
        { "decal 9", "decal 9" },
        { "markup name", "markup" },
        { "long name", "over 24" },
        { "seed -1", "seed -1" },
        { "speed 3", "speed 3" },
        { "wrong digest", "wrong digest" },
        { "format 2", "bad header: format 2" },
    };

    /// <summary>
    /// A bad file has to come back as null with a reason, not as an exception, and must be judged
    /// without loading more than a small amount of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_run_file_is_refused_with_its_reason_without_throwing_or_reading_it_whole(string fault, string reason)
    {
        string dir = Directory.CreateTempSubdirectory("duelrun").FullName;
        try
        {
            var rules = Rules();
            // This lookup forces the catalogue to load now; otherwise its allocations would be
            // charged to Read.
            rules.Bike("warm the catalogue before counting");
            string path = Path.Combine(dir, "x.run");
            write(fault, path);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var run = DuelRunFile.Read(path, rules, out string? why);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Null(run);
            Assert.NotNull(why);
            Assert.Contains(reason, why);
            // The limit is 2 MiB, so the 2 GiB file cannot have been read into memory before it
            // was refused.
            Assert.InRange(allocated, 0, 2L << 20);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_sound_run_file_reads_back_whole()
    {
        string dir = Directory.CreateTempSubdirectory("duelrun").FullName;
        try
        {
            var (h, p, e) = SoundRun();
            string path = Path.Combine(dir, "ok.run");
            DuelRunFile.Write(path, h, p, e);
            // No temporary file may stay beside the finished one.
            Assert.False(File.Exists(path + ".tmp"));
            var run = DuelRunFile.Read(path, Rules(), out string? why);
            Assert.Null(why);
            Assert.Equal(p, run!.Positions);
            Assert.Equal(e, run.Events);
            Assert.Equal(("Mara", 77, 0.5f, true), (run.Header.rider, run.Header.seed, run.Header.speed, run.Header.won));
            // The header ends at the first newline in the file, so its text must not contain a raw
            // one, and its length must stay within the reader's limit.
            var line = File.ReadAllBytes(path).AsSpan(0, Array.IndexOf(File.ReadAllBytes(path), (byte)'\n'));
            Assert.InRange(line.Length, 1, DuelRunFile.MaxHeaderBytes);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Faults come in two kinds: damage to the encoded bytes, which breaks the file's own framing
    /// or digest, and changes made before encoding, which leave a well-formed file with bad
    /// content.
    /// </summary>
    private static void write(string fault, string path)
    {
        var (h, p, e) = SoundRun();
        byte[] sound = DuelRunFile.Encode(h, p, e);
        int nl = Array.IndexOf(sound, (byte)'\n');
        // The change is made before Encode, so lengths and digest agree with the damaged data and
        // the reader has to find the fault itself, not a digest mismatch.
        void run(Action<DuelRunHeader, byte[], byte[]> change)
        {
            var (h2, p2, e2) = SoundRun();
            change(h2, p2, e2);
            File.WriteAllBytes(path, DuelRunFile.Encode(h2, p2, e2));
        }
        // Records are 11 bytes long, so byte 11 is the type code of the second event.
        void eventCode(byte code) => run((_, _, ev) => ev[11] = code);
        switch (fault)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            // Half the header has no newline, so the reader finds no end to the line.
            case "cut header": File.WriteAllBytes(path, sound[..(nl / 2)]); break;
            case "cut stream": File.WriteAllBytes(path, sound[..^3]); break;
            case "trailing byte": File.WriteAllBytes(path, [.. sound, 0]); break;
            case "2 GiB sparse":
                // Setting the length makes a huge file without writing its content. The L matters:
                // 2 << 30 as an int would overflow to a negative length.
                using (var f = new FileStream(path, FileMode.Create)) f.SetLength(2L << 30);
                break;
            case "odd length":
                {
                    // The header claims a cut record, and the file agrees with it.
                    var (h2, p2, e2) = SoundRun();
                    // The three samples take 60 bytes; 59 is not a multiple of 20.
                    var bytes = DuelRunFile.Encode(h2, p2[..^1], e2);
                    File.WriteAllBytes(path, bytes);
                    break;
                }
            // Offset 24 is 20 + 4, the x of the second sample.
            case "NaN": run((_, pos, _) => BinaryPrimitives.WriteSingleLittleEndian(pos.AsSpan(24, 4), float.NaN)); break;
            // Offset 40 is the third sample's time. It drops from 0.2 to 0.05, below the 0.1
            // before it.
            case "decreasing time": run((_, pos, _) => BinaryPrimitives.WriteSingleLittleEndian(pos.AsSpan(40, 4), 0.05f)); break;
            case "type 0": eventCode(0); break;
            case "type 255": eventCode(255); break;
            // Bytes 5 to 8 of the first event hold the crash's vehicle index, and byte 9, changed
            // further down, holds its side.
            case "AIIndex -1": run((_, _, ev) => BinaryPrimitives.WriteInt32LittleEndian(ev.AsSpan(5, 4), -1)); break;
            case "AIIndex 1e9": run((_, _, ev) => BinaryPrimitives.WriteInt32LittleEndian(ev.AsSpan(5, 4), 1_000_000_000)); break;
            case "side 5": run((_, _, ev) => ev[9] = 5); break;
            case "bike ../x": run((hd, _, _) => hd.bike = "../x"); break;
            case "decal 9": run((hd, _, _) => hd.decal = 9); break;
            case "markup name": run((hd, _, _) => hd.rider = "<color=red>Boss</color>"); break;
            // 25 letters is one over the limit of 24.
            case "long name": run((hd, _, _) => hd.rider = new string('a', 25)); break;
            case "seed -1": run((hd, _, _) => hd.seed = -1); break;
            case "speed 3": run((hd, _, _) => hd.speed = 3f); break;
            case "wrong digest":
                // One bit is flipped after encoding, so the digest in the file no longer matches
                // its content.
                sound[^1] ^= 0x40;
                File.WriteAllBytes(path, sound);
                break;
            case "format 2": run((hd, _, _) => hd.format = 2); break;
            // A misspelt fault name fails here, instead of leaving no file for the reader to
            // refuse.
            default: throw new ArgumentException(fault);
        }
    }
}
