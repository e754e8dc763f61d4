using System.Diagnostics;

namespace Quillhaven.Kelpmoor.DevTool;

/// <summary>Runs this tool again. The game's singletons are static, so only a new process is a fresh start.</summary>
internal static class ChildProcess
{
    /// <summary>The child's errors go to this process's own error stream.</summary>
    public static (int ExitCode, string Output) Run(params IEnumerable<string> arguments)
    {
        using var child = Start(arguments);
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, output);
    }

    /// <summary>Starts the child with its output to be read.</summary>
    public static Process Start(IEnumerable<string> arguments)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = arguments.Prepend(typeof(ChildProcess).Assembly.Location);

        return Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
