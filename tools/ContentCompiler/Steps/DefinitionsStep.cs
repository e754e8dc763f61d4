/*
 * Collects the names of all definitions before binding any record, because the binder works from
 * the same name table. A mistake while joining or collecting ends the step, but each record file
 * is bound in its own Attempt, so one build can report mistakes in several.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Steps;

/// <summary>Joins everything under <c>definitions/</c>, learns the names, and writes every record file, fed or not.</summary>
public sealed class DefinitionsStep : IContentStep
{
    public void Run(ContentBuild build)
    {
        // Files join in the order of Sources, so when two give the same value, the later one is
        // reported.
        var all = build.Sources("definitions", "*.yaml").Select(Yaml.Read).Aggregate(MapNode.Empty, (sum, file) => sum.Joined(file));
        if (build.Source("reserved-ids.yaml") is { } reserved)
            build.Names.CollectReserved(Yaml.Read(reserved));

        foreach (var (name, fields) in all.Entries)
        {
            var file = DefinitionFile.All.FirstOrDefault(file => file.Name == name.Text)
                ?? throw name.Unknown("record file", DefinitionFile.All.Select(file => file.Name));
            build.Names.CollectDefined(fields, file.Root);
        }

        foreach (var file in DefinitionFile.All)
            build.Attempt(() => build.EmitRecord(file.ResourcePath, build.Binder.Bind(all[file.Name] ?? MapNode.Empty, file.Root)));
    }
}
