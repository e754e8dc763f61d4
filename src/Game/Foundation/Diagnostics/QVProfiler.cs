/*
 * Takes Stopwatch timestamps and reports the time elapsed since them through Debug.Log, so a line
 * needs both OutputActive and a debug build. Events form a chain in which each Record closes the
 * one before, while regions are held by name and may overlap.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

/// <summary>Times named events and regions by the wall clock.</summary>
public static class QVProfiler
{
    private static readonly Dictionary<string, QVProfileRegion> RegionDictionary = [];
    private static long LastEventTicks;
    private static string LastEventTitle = "";

    /// <summary>Whether the timings go to the log.</summary>
    public static bool OutputActive { get; set; }

    public static void Initialise() => LastEventTicks = Stopwatch.GetTimestamp();

    /// <summary>Ends the previous event and starts this one.</summary>
    public static void Record(string profileString)
    {
        // The first event has no predecessor to report; the latest one stays unreported until the
        // next Record.
        if (LastEventTitle.Length > 0)
            Report(LastEventTitle, LastEventTicks);
        LastEventTitle = profileString;
        Initialise();
    }

    /// <summary>
    /// Starting a name that is already running restarts its time.
    /// </summary>
    public static void StartRegion(string profileString) => RegionDictionary[profileString] = new QVProfileRegion(Stopwatch.GetTimestamp());

    public static void EndRegion(string profileString)
    {
        // Removing the region makes a second end, or an end without a start, do nothing.
        if (RegionDictionary.Remove(profileString, out var region))
            Report("Region: " + profileString, region.StartTime);
    }

    private static void Report(string title, long startTime)
    {
        if (OutputActive)
            Debug.Log($"[PROFILE] {title} : {(float)Stopwatch.GetElapsedTime(startTime).TotalMilliseconds} ms");
    }
}
