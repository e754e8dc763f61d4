/*
 * Gathers the tool's verbs under one root command, parses the command line against them and runs
 * the one that matches, whose result becomes the process's exit code.
 */
using System.CommandLine;
using Quillhaven.Kelpmoor.DevTool.Fuzzing;
using Quillhaven.Kelpmoor.DevTool.Killing;
using Quillhaven.Kelpmoor.DevTool.Listening;
using Quillhaven.Kelpmoor.DevTool.Monkeying;
using Quillhaven.Kelpmoor.DevTool.Shots;

var root = new RootCommand("Shows, checks, plays and measures Kelpmoor.")
{
    CheckCommand.Create(),
    ShotCommand.Create(),
    PlayCommand.Create(),
    MonkeyCommand.Create(),
    KillCommand.Create(),
    SaveFuzzCommand.Create(),
    BenchCommand.Create(),
    ListenCommand.Create(),
};
return root.Parse(args).Invoke();
