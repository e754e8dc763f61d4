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

    /// <summary>The same, killing the child if it runs longer than the limit.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan limit, params IEnumerable<string> arguments)
    {
        using var child = Start(arguments);
        var output = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(limit))
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
            return (-1, $"{output.Result}\nStopped after {limit}.");
        }

        child.WaitForExit();
        return (child.ExitCode, output.Result);
    }

    /// <summary>Starts the child with its output to be read, and its input to be written if asked.</summary>
    public static Process Start(IEnumerable<string> arguments, bool withInput = false)
    {
        var program = Environment.ProcessPath ?? "dotnet";
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            arguments = arguments.Prepend(typeof(ChildProcess).Assembly.Location);

        // A child may be killed outright, and would leave the runtime's diagnostic pipes behind in the temporary folder.
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardInput = withInput };
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }
}
