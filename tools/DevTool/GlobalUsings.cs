global using Quillhaven.Kelpmoor.DevTool.Benchmarks;
global using Quillhaven.Kelpmoor.DevTool.Checks;
global using Quillhaven.Kelpmoor.DevTool.Playing;
global using Quillhaven.Kelpmoor.Templates;
