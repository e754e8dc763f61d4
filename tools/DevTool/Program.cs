using System.CommandLine;
using Quillhaven.Kelpmoor.DevTool.Samples;
using Quillhaven.Kelpmoor.DevTool.Shots;

return new RootCommand("Shows, checks, plays and measures Kelpmoor.") { ShotCommand.Create(), TestPageCommand.Create() }.Parse(args).Invoke();
