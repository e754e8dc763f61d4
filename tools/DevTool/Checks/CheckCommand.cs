/*
 * Runs the checks one after another within a single TestHost and prints each one's lines under its
 * title, with the faults that the host recorded meanwhile. The exit code is 1 once a check that is
 * not advice has a line, and 0 otherwise.
 */
using System.CommandLine;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>The <c>check</c> verb: runs every <see cref="CheckAttribute"/> method over the shipped content and templates.</summary>
internal static class CheckCommand
{
    public static Command Create()
    {
        var command = new Command("check", "Check that the content, the templates and the code agree.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var host = new TestHost();
        GameSetup.RegisterResources();

        var hasFailed = false;
        // False sorts before true, so advice is printed last.
        foreach (var (check, find) in Registry.Of<CheckAttribute, Func<IEnumerable<string>>>().OrderBy(check => check.Entry.IsAdvice))
        {
            var lines = Problems(find, host);
            Print(check.Title, lines, check.IsAdvice);
            hasFailed |= lines.Count > 0 && !check.IsAdvice;
        }
        return hasFailed ? 1 : 0;
    }

    private static void Print(string title, List<string> lines, bool isAdvice)
    {
        Console.WriteLine($"{(lines.Count == 0 ? "ok" : isAdvice ? "note" : "FAIL"),-4} {title}");
        lines.ForEach(line => Console.WriteLine($"       {line}"));
    }

    private static List<string> Problems(Func<IEnumerable<string>> find, TestHost host)
    {
        List<string> problems = [];
        // Faults still held from the check before would count against this one, and could turn its
        // "ok" into "FAIL".
        host.Faults.Clear();
        Log.Guard(() => find().ForEach(problems.Add));
        return [.. problems, .. host.Faults.Select(fault => fault.ToString())];
    }
}
