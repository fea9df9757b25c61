using Hitchyard.Engine;

namespace Hitchyard.StoreKillProbe;

/// <summary>
/// Opens the preferences store in the folder given as the only argument and commits frames forever:
/// frame n sets "Frame" and "Key&lt;n&gt;" to n, commits, then prints n. Frames go on from the stored "Frame".
/// </summary>
public static class StoreKillProbe
{
    /// <summary>Runs until killed; returns 2 on a bad command line, 3 if a commit fails.</summary>
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] is "level" or "purchase") return GameKillProbe.Run(args);
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Hitchyard.StoreKillProbe <data directory>");
            return 2;
        }

        var log = new DebugLog();
        log.AddSink(Console.Error.WriteLine);
        using var store = PreferencesStore.Open(args[0], log);
        TextWriter stdout = Console.Out;

        for (int frame = store.GetInt("Frame") + 1; ; frame++)
        {
            store.SetInt("Frame", frame);
            store.SetInt("Key" + frame, frame);
            store.Commit();
            // Only a frame that is really on disk may be reported as committed.
            if (store.IsDirty) return 3;
            stdout.WriteLine(frame);
            stdout.Flush();
            Thread.Sleep(1);
        }
    }
}
