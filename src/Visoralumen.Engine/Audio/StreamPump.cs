/*
 * Keeps streamed clips decoded ahead of playback on one background thread. Add registers a cursor,
 * starts the thread on first use and fills the cursor on the caller's thread. Run then tops up the
 * registered cursors, sleeping 15 ms between rounds, and drops those that are closed or throw. One
 * lock guards the list, and a lock on each cursor keeps the two threads from pumping it at once.
 */
namespace Visoralumen.Engine.Audio;

/// <summary>A background thread that keeps every streamed clip decoded a little ahead of playback.</summary>
internal static class StreamPump
{
    private static readonly List<StreamCursor> Cursors = [];
    private static Thread? thread;

    public static void Add(StreamCursor cursor)
    {
        lock (Cursors)
        {
            Cursors.Add(cursor);
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "audio stream decoder" };
                thread.Start();
            }
        }

        Pump(cursor);
    }

    private static void Run()
    {
        var scratch = new float[16384];
        var batch = new List<StreamCursor>();
        while (true)
        {
            lock (Cursors)
            {
                // Working from a copy keeps decoding outside the list lock, so Add needn't wait
                // for a whole round.
                batch.Clear();
                batch.AddRange(Cursors);
            }

            foreach (var c in batch)
            {
                bool keep;
                try
                {
                    lock (c)
                        keep = c.Pump(scratch);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "decoding streamed audio");
                    c.Close();
                    keep = false;
                }

                if (!keep)
                {
                    lock (Cursors)
                        Cursors.Remove(c);
                }
            }

            Thread.Sleep(15);
        }
    }

    /// <summary>Fills a new cursor at once so playback does not start with silence.</summary>
    private static void Pump(StreamCursor cursor)
    {
        lock (cursor)
            cursor.Pump(new float[16384]);
    }
}
