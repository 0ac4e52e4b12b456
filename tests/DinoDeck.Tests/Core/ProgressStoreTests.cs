/*
 * Tests the store at two levels. Some tests open real files in a temporary folder and reopen them
 * to see what reached the disk; others put a ScriptedBackend under the store, which records each
 * flush or fails on demand, so timing and retries can be checked exactly. Writes go to memory at
 * once and wait as pending changes until Flush, Update, OnPause or Dispose hands them to the
 * backend. Update is given the time by the caller, so no test has to wait.
 */
using DinoDeck.Core;
using Engine.Diagnostics;

namespace DinoDeck.Tests.Core;

public sealed class ProgressStoreTests : IDisposable
{
    /// <summary>
    /// Stands in for the clock, so set-aside copies get the known suffix 20261223-101500.
    /// </summary>
    private static readonly DateTime DamageTime = new(2026, 12, 23, 10, 15, 0);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File("progress.db");

    /// <summary>
    /// Each call opens the same file again, which lets a test close a store and look at what it
    /// left, or hold two at once.
    /// </summary>
    private ProgressStore Open() => ProgressStore.OpenFile(StorePath, () => DamageTime);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Values_read_back_unchanged_in_memory_and_after_reopening(bool reopen)
    {
        var store = Open();
        store.WriteInt(StoreKeys.COMMON_CARD_ + 7, -1);
        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, int.MaxValue);
        store.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, 7200f);
        // -0f == 0f is true, so the sign can only be checked by comparing bits, as is done below.
        store.WriteFloat("NEG_ZERO", -0f);
        store.WriteString(StoreKeys.PLAYER_NAME_SAVED, "Zoë Ñandú 恐竜 🦖");
        store.WriteString("EMPTY", "");
        // The later write replaces the type as well as the value; the key must not stay a float.
        store.WriteFloat("CHANGES_TYPE", 1.5f);
        store.WriteString("CHANGES_TYPE", "now text");
        store.WriteInt("REMOVED", 3);
        store.Remove("REMOVED");
        store.WriteInt("case", 1);
        store.WriteInt("CASE", 2);
        if (reopen)
        {
            // There is no Flush before this, so the reopened store sees the values only because
            // Dispose writes what is pending.
            store.Dispose();
            store = Open();
        }

        using (store)
        {
            Assert.Equal(-1, store.ReadInt(StoreKeys.COMMON_CARD_ + 7));
            Assert.Equal(int.MaxValue, store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
            Assert.Equal(7200f, store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME));
            Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(store.ReadFloat("NEG_ZERO")));
            Assert.Equal("Zoë Ñandú 恐竜 🦖", store.ReadString(StoreKeys.PLAYER_NAME_SAVED));
            Assert.True(store.HasKey("EMPTY"));
            // The default "absent" shows that the empty string was really stored; a missing key
            // would return the default.
            Assert.Equal("", store.ReadString("EMPTY", "absent"));
            Assert.Equal("now text", store.ReadString("CHANGES_TYPE"));
            // The key now holds text, so reading it as a float gives the caller's default instead
            // of an error or a conversion.
            Assert.Equal(-7f, store.ReadFloat("CHANGES_TYPE", -7f));
            Assert.False(store.HasKey("REMOVED"));
            Assert.Equal(42, store.ReadInt("REMOVED", 42));
            // Keys are case-sensitive, in memory and in the file alike.
            Assert.Equal(1, store.ReadInt("case"));
            Assert.Equal(2, store.ReadInt("CASE"));
            Assert.Equal(0, store.ReadInt("NEVER_WRITTEN"));
            Assert.Equal("", store.ReadString("NEVER_WRITTEN"));
        }
    }

    [Fact]
    public void A_removal_reaches_the_file()
    {
        using (var store = Open())
        {
            store.WriteInt("HighScore9xList", 5);
            // The flush puts the row into the file first. Without it the removal might only cancel
            // a pending write, and deleting a stored row would go untested.
            store.Flush();
            store.Remove("HighScore9xList");
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("HighScore9xList"));
    }

    [Fact]
    public void A_flushed_value_is_on_disk_while_the_writer_is_still_running()
    {
        // A second store on the same file sees what a killed process would leave behind.
        using var running = Open();
        running.WriteInt(StoreKeys.GAME_TOTAL_COIN, 2000);
        running.WriteString(StoreKeys.OPPO_RANDOM_NAME, "Verad");
        running.Flush();
        running.WriteInt(StoreKeys.GAME_LEVEL, 4);
        // The level was written after the flush, so it is this timed update that must bring it to
        // disk.
        running.Update(1.0);

        using var afterKill = Open();
        Assert.Equal(2000, afterKill.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        Assert.Equal("Verad", afterKill.ReadString(StoreKeys.OPPO_RANDOM_NAME));
        Assert.Equal(4, afterKill.ReadInt(StoreKeys.GAME_LEVEL));
    }

    [Fact]
    public void A_timer_counted_down_every_frame_reads_back_bit_exact()
    {
        const float frame = 1f / 60f;
        float timer = 7200f;
        using (var store = Open())
        {
            for (int i = 1; i <= 600; i++)
            {
                // Subtracting 1/60 in float rounds at each step, so the timer ends on an untidy
                // value; 600 frames make ten seconds, with timed flushes in between.
                timer -= frame;
                store.WriteFloat(StoreKeys.FREECOIN_ENABLE_TIME, timer);
                Assert.Equal(BitConverter.SingleToInt32Bits(timer), BitConverter.SingleToInt32Bits(store.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME)));
                store.Update(i * frame);
            }

            // The smallest positive float; any rounding on the way to the file would turn it into
            // 0.
            store.WriteFloat("SMALL", 1e-45f);
            // SQLite turns a NaN into NULL, so storing it as an ordinary real would not bring it
            // back.
            store.WriteFloat("NAN", float.NaN);
        }

        using var reopened = Open();
        Assert.Equal(BitConverter.SingleToInt32Bits(timer), BitConverter.SingleToInt32Bits(reopened.ReadFloat(StoreKeys.FREECOIN_ENABLE_TIME)));
        Assert.Equal(1e-45f, reopened.ReadFloat("SMALL"));
        Assert.True(float.IsNaN(reopened.ReadFloat("NAN")));
    }

    [Fact]
    public void Update_flushes_pending_keys_once_a_second_and_never_in_between()
    {
        var disk = new ScriptedBackend();
        // Starts with no entries over a backend that only records, so each flush below comes from
        // this test.
        var store = new ProgressStore(disk, [], null);

        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 500);
        store.Update(0.5);
        Assert.Empty(disk.Flushes);

        store.Update(1.0);
        var first = Assert.Single(disk.Flushes);
        // A timed flush is not durable, while the one made on pause at the end is.
        Assert.False(first.Durable);
        Assert.Equal(new StoreChange(StoreKeys.GAME_TOTAL_COIN, StoreValueKind.Int, 500, null), Assert.Single(first.Changes));

        // Rewriting the stored value is not a change and must not wake the disk.
        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 500);
        Assert.Equal(0, store.PendingCount);

        // Fifty writes and a removal of one key must reach the disk as a single change, the last
        // one: kind None, which stands for the removal.
        for (int i = 0; i < 50; i++) store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 501 + i);
        store.Remove(StoreKeys.GAME_TOTAL_COIN);
        // The last flush was at 1.0, so the next is due at 2.0 and nothing may happen at 1.9.
        store.Update(1.9);
        Assert.Single(disk.Flushes);
        store.Update(2.0);
        Assert.Equal(2, disk.Flushes.Count);
        Assert.Equal(StoreValueKind.None, Assert.Single(disk.Flushes[1].Changes).Kind);
        // Time alone causes no flush: with nothing pending the count stays at 2.
        store.Update(5.0);
        Assert.Equal(2, disk.Flushes.Count);

        store.WriteInt(StoreKeys.GAME_LEVEL, 2);
        // Pausing flushes at once, without waiting for the second to pass.
        store.OnPause();
        Assert.True(disk.Flushes[2].Durable);
    }

    [Fact]
    public void A_failing_disk_keeps_every_value_retries_logs_each_attempt_and_tells_the_player()
    {
        using var log = new LogCapture();
        // The three failures are used up by the Flush and the two Updates below, so the next
        // attempt is the first to succeed.
        var disk = new ScriptedBackend { FailuresToCome = 3 };
        var store = new ProgressStore(disk, [], "progress.db");

        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 700);
        store.Flush();
        store.WriteString(StoreKeys.PLAYER_NAME_SAVED, "YOU");
        store.Update(1.0);
        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 750);
        store.Update(2.0);

        Assert.Empty(disk.Flushes);
        // Two keys, not three writes: the second coin amount replaced the first while it was still
        // waiting.
        Assert.Equal(2, store.PendingCount);
        Assert.Equal(750, store.ReadInt(StoreKeys.GAME_TOTAL_COIN));
        var errors = log.At(LogLevel.Error).ToList();
        Assert.Equal(3, errors.Count);
        Assert.All(errors, e => Assert.Contains("disk full", e));
        Assert.Contains("attempt 3", errors[2]);
        Assert.Equal("disk full", store.SaveFailure);
        Assert.Equal(3, store.FailedFlushes);
        // The same failure again and again is one piece of news for the player, not three.
        Assert.Equal(1, store.NoticeVersion);
        Assert.StartsWith("Progress cannot be saved: disk full", store.Notice);

        // The fourth attempt carries both keys in one batch, with 750 coins and not the 700 of the
        // first failed attempt.
        store.Flush();
        var saved = Assert.Single(disk.Flushes).Changes;
        Assert.Equal([StoreKeys.GAME_TOTAL_COIN, StoreKeys.PLAYER_NAME_SAVED], saved.Select(c => c.Key).Order());
        Assert.Contains(new StoreChange(StoreKeys.GAME_TOTAL_COIN, StoreValueKind.Int, 750, null), saved);
        Assert.Equal(0, store.PendingCount);
        // A success clears the failure and replaces the notice, so the player learns that saving
        // works again.
        Assert.Null(store.SaveFailure);
        Assert.Equal("Progress saved again.", store.Notice);
    }

    /// <summary>
    /// "garbage" does not even start like a database; "corrupt pages" does, and its damage lies
    /// further in.
    /// </summary>
    public static TheoryData<string> Damages => new() { "garbage", "corrupt pages" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_a_fresh_store_starts(string damage)
    {
        byte[] damagedBytes;
        if (damage == "garbage")
        {
            // A repeatable pattern beginning 11, 48, 85, which is not how an SQLite file starts.
            damagedBytes = Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray();
            File.WriteAllBytes(StorePath, damagedBytes);
            // The side file belongs to the damaged save and must move with it; left behind, it
            // would sit next to the fresh store.
            File.WriteAllBytes(StorePath + "-wal", [1, 2, 3]);
        }
        else
        {
            using (var store = Open())
            {
                // 400 values of 60 letters are at least 24,000 bytes, so the file grows well past
                // its first 4096 bytes and there is something to damage.
                for (int i = 0; i < 400; i++) store.WriteString(StoreKeys.COMMON_CARD_ + i, new string('x', 60));
            }

            damagedBytes = File.ReadAllBytes(StorePath);
            // The first 4096 bytes stay whole, header included, so the file still looks like a
            // database and the damage shows only when later content is read.
            Array.Fill(damagedBytes, (byte)0xA5, 4096, damagedBytes.Length - 4096);
            File.WriteAllBytes(StorePath, damagedBytes);
        }

        // Capturing starts after the damage is prepared, so the single warning expected below must
        // come from opening the damaged file.
        using var log = new LogCapture();
        using (var fresh = Open())
        {
            Assert.Empty(fresh.Entries());
            fresh.WriteInt(StoreKeys.GAME_TOTAL_COIN, 500);
        }

        string aside = StorePath + ".damaged-20261223-101500";
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        if (damage == "garbage") Assert.Equal([1, 2, 3], File.ReadAllBytes(aside + "-wal"));
        var warning = Assert.Single(log.At(LogLevel.Warning));
        Assert.Contains(aside, warning);

        using var reopened = Open();
        // The fresh store must be a working file, not just an empty view in memory.
        Assert.Equal(500, reopened.ReadInt(StoreKeys.GAME_TOTAL_COIN));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_does_not_overwrite_the_first_copy()
    {
        File.WriteAllText(StorePath, "first damaged file, not a database at all");
        // Opening moves the first file aside and leaves a fresh store, which the next write
        // replaces with the second damaged file.
        Open().Dispose();
        File.WriteAllText(StorePath, "second damaged file, not a database at all");
        Open().Dispose();

        Assert.StartsWith("first", File.ReadAllText(StorePath + ".damaged-20261223-101500"));
        // The fixed clock gives both copies the same name, so the second must get the suffix -2
        // instead of replacing the first.
        Assert.StartsWith("second", File.ReadAllText(StorePath + ".damaged-20261223-101500-2"));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_is_reported_as_unavailable()
    {
        // A file stands where the folder should be, so creating the folder fails whatever rights
        // the test runs with.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");

        var ex = Assert.Throws<StoreUnavailableException>(
            () => ProgressStore.OpenFile(Path.Combine(blocker, "progress.db"), () => DamageTime));
        Assert.Contains(blocker, ex.Message);
    }

    [Fact]
    public void The_dump_lists_every_key_sorted_as_json_lines()
    {
        var store = ProgressStore.InMemory();
        store.WriteString("b", "Zoë \"Z\"");
        store.WriteFloat("a", 0.1f);
        store.WriteInt(StoreKeys.GAME_TOTAL_COIN, 500);
        store.WriteInt("gone", 1);
        store.Remove("gone");

        // Keys are sorted by character code, so capitals come before small letters and
        // GAME_TOTAL_COIN before a. The float appears in its short form 0.1, not widened to
        // 0.10000000149, quotes are escaped while ë stays readable, and a removed key leaves no
        // line.
        Assert.Equal(
            "{\"key\":\"GAME_TOTAL_COIN\",\"type\":\"int\",\"value\":500}\n" +
            "{\"key\":\"a\",\"type\":\"float\",\"value\":0.1}\n" +
            "{\"key\":\"b\",\"type\":\"string\",\"value\":\"Zoë \\\"Z\\\"\"}\n",
            store.DumpJsonLines());
        // Each in-memory store has its own entries; nothing written above may show up in a new
        // one.
        Assert.False(ProgressStore.InMemory().HasKey(StoreKeys.GAME_TOTAL_COIN));
    }
}
