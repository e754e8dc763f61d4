using System.Diagnostics;
using System.Globalization;

namespace Quillhaven.Kelpmoor.DevTool.Killing;

/// <summary>Asks a process to end, as the system does at shutdown: it may finish its work first.</summary>
internal static class Signals
{
    public static void Terminate(int processId)
    {
        using var sender = Process.Start(new ProcessStartInfo("kill", ["-TERM", processId.ToString(CultureInfo.InvariantCulture)]));
        sender?.WaitForExit();
    }
}
