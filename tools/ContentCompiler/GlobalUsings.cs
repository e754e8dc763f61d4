global using Quillhaven.Kelpmoor.ContentCompiler.Binding;
global using Quillhaven.Kelpmoor.ContentCompiler.Pipeline;
global using Quillhaven.Kelpmoor.ContentCompiler.Sources;
