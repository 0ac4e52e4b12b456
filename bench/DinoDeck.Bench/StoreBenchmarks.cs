/*
 * Times the progress store in three ways: reading present keys, writing a few keys each frame, and
 * getting 200 changed keys into a file. Keys are built before the timing starts, and PerOp and Ms
 * turn the median of a whole run into the printed figure. The file-based runs drive the store with
 * a clock they advance themselves, so flushes depend on simulated seconds and not on how fast the
 * loop runs.
 */
using System.Globalization;
using DinoDeck.Core;

namespace DinoDeck.Bench;

/// <summary>The progress store: reads, writes as the game makes them, and flushes.</summary>
internal static class StoreBenchmarks
{
    private const double FrameSeconds = 1.0 / 60.0;

    private static string[] Keys(int count, string prefix) =>
        Enumerable.Range(0, count).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Spreads the time of a whole run over its operations: 57,600 writes in 5.76 ms print as 100.0
    /// ns/op.
    /// </summary>
    private static string PerOp(double nanoseconds, long ops) =>
        (nanoseconds / ops).ToString("0.0", CultureInfo.InvariantCulture) + " ns/op";

    private static string Ms(double nanoseconds) =>
        (nanoseconds / 1e6).ToString("0.000", CultureInfo.InvariantCulture) + " ms";

    /// <summary>ReadInt of keys that are present, as every behaviour does each frame.</summary>
    internal sealed class Read : IBenchmark
    {
        public string Name => "store-read";

        public string Run()
        {
            using var store = ProgressStore.InMemory();
            string[] keys = Keys(64, StoreKeys.COMMON_CARD_);
            // Every key is written first, so each timed read finds its key.
            foreach (string key in keys) store.WriteInt(key, key.Length);

            const int ops = 4_000_000;
            long sink = 0;
            double ns = Timing.MedianNanoseconds(7, () =>
            {
                // The mask walks through the 64 keys in a ring and works only because 64 is a
                // power of two; another key count needs another way to wrap.
                for (int i = 0; i < ops; i++) sink += store.ReadInt(keys[i & 63]);
            });
            // Uses the sum after the loop, so the reads cannot be dropped as work without effect.
            GC.KeepAlive(sink);
            return PerOp(ns, ops) + " (hit, 64 keys)";
        }
    }

    /// <summary>
    /// A minute of play at 60 frames a second writing the same 16 keys every frame with new
    /// values (timers counting down, counters going up), Update called each frame so the
    /// once-a-second flushes to a real file are part of the cost.
    /// </summary>
    internal sealed class Write : IBenchmark
    {
        public string Name => "store-write";

        public string Run()
        {
            const int keyCount = 16;
            const int frames = 3600;
            // 16 keys over 3,600 frames make 57,600 writes per run, the divisor for all three
            // figures.
            const long writes = (long)keyCount * frames;
            string[] keys = Keys(keyCount, "FREECOIN_ENABLE_TIME_");

            using var scratch = Timing.Scratch();
            // Declared after the scratch folder and therefore disposed before it, so the store is
            // closed by the time its folder is deleted.
            using var store = ProgressStore.OpenFile(scratch.File("progress.db"), () => DateTime.UnixEpoch);
            // Clock and timer live outside the timed body and carry on from run to run. Starting
            // them afresh would send the store's time backwards and repeat old timer values.
            // Twelve runs of 60 s, warm-up included, take only about 720 off the 7,200.
            double clock = 0;
            float timer = 7200f;
            double amortised = Timing.MedianNanoseconds(11, () =>
            {
                for (int f = 0; f < frames; f++)
                {
                    timer -= (float)FrameSeconds;
                    // Steps by two: even keys take the falling timer as a float, odd keys the
                    // frame number as an int.
                    for (int k = 0; k < keyCount; k += 2)
                    {
                        store.WriteFloat(keys[k], timer);
                        store.WriteInt(keys[k + 1], f);
                    }

                    clock += FrameSeconds;
                    // Called once a frame after the writes, with simulated time, so one run spans
                    // 60 seconds of flushes however fast it goes.
                    store.Update(clock);
                }
            });

            // The same writes without a file or Update; the gap to the first figure is what
            // flushing costs.
            using var memory = ProgressStore.InMemory();
            double inMemory = Timing.MedianNanoseconds(11, () =>
            {
                for (int f = 0; f < frames; f++)
                {
                    timer -= (float)FrameSeconds;
                    for (int k = 0; k < keyCount; k += 2)
                    {
                        memory.WriteFloat(keys[k], timer);
                        memory.WriteInt(keys[k + 1], f);
                    }
                }
            });

            // The untimed warm-up run sets all 16 keys to 1, so the timed runs write only values
            // that are already there.
            double unchanged = Timing.MedianNanoseconds(11, () =>
            {
                for (int f = 0; f < frames; f++)
                {
                    for (int k = 0; k < keyCount; k++) memory.WriteInt(keys[k], 1);
                }
            });

            return $"{PerOp(amortised, writes)} amortised incl. flushes ({keyCount} keys x 60 fps, 60 s); " +
                $"memory only {PerOp(inMemory, writes)}; same value {PerOp(unchanged, writes)}";
        }
    }

    /// <summary>200 changed keys reaching the file: at pause (synced) and once a second.</summary>
    internal sealed class Flush200 : IBenchmark
    {
        public string Name => "store-flush-200";

        public string Run()
        {
            string[] keys = Keys(200, StoreKeys.USED_VIP_CARD_COUNTING_);
            using var scratch = Timing.Scratch();
            using var store = ProgressStore.OpenFile(scratch.File("progress.db"), () => DateTime.UnixEpoch);
            int round = 0;
            double clock = 0;

            // Gives all 200 keys a value they did not hold before, since the round number is part
            // of each. In round 3 key 10 gets 3010 and key 11 a text ending in 3. Without this a
            // later round would write unchanged values and leave the flush nothing to do.
            void Dirty()
            {
                round++;
                for (int i = 0; i < keys.Length; i++)
                {
                    if ((i & 1) == 0) store.WriteInt(keys[i], round * 1000 + i);
                    else store.WriteString(keys[i], "Verad " + round);
                }
            }

            double synced = Timing.MedianNanoseconds(21, () =>
            {
                Dirty();
                store.Flush();
            });
            // Each round moves the clock on by a full second, so that Update finds its flush due.
            // The time includes the 200 writes made by Dirty.
            double periodic = Timing.MedianNanoseconds(21, () =>
            {
                Dirty();
                clock += 1.0;
                store.Update(clock);
            });
            // Guards the figure: keys still pending after the last Update would mean that writes
            // were timed without their flush.
            if (store.PendingCount != 0) throw new InvalidOperationException("the flush left keys pending");

            return $"{Ms(synced)} at Flush/pause (synced); {Ms(periodic)} once-a-second flush (incl. 200 writes)";
        }
    }
}
