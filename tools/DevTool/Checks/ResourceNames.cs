using System.Reflection;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>
/// Finds resources that the code asks for by a name written out in the call, and that no resource of the type asked for answers:
/// in a call to a lookup of <see cref="Resources"/>, or to a method that hands the name straight on to one. Unlike the names that
/// <see cref="NameChecks"/> knows by their folder, these need none, and the type must match too. An empty text, as the fallback of a
/// name that may be missing, names nothing.
/// </summary>
internal static class ResourceNames
{
    private static readonly string[] Lookups = [nameof(Resources.Find), nameof(Resources.Load), nameof(Resources.LoadAll)];

    [Check("every resource that the code asks for by name exists, as the type asked for")]
    private static IEnumerable<string> Missing()
    {
        Assembly[] code = [typeof(Resources).Assembly, typeof(Bootstrap).Assembly, typeof(GameSetup).Assembly];
        var lookups = code.SelectMany(assembly => CompiledCode.Forwarders(assembly, IsLookup))
            .GroupBy(forward => forward.Forwarder)
            .ToDictionary(forwards => forwards.Key, forwards => forwards.First().Target);
        var missing = code.SelectMany(CompiledCode.LiteralArguments)
            .Select(use => (use.Text, use.Owner, Lookup: IsLookup(use.Callee) ? use.Callee : lookups.GetValueOrDefault(use.Callee)))
            .Where(use => use.Lookup is not null && use.Text.Length > 0 && !Answers((MethodInfo)use.Lookup, use.Text))
            .DistinctBy(use => (use.Text, use.Owner))
            .ToList();
        var sources = missing.Count == 0 ? null : new SourceLines("src", "*.cs");
        return missing
            .Select(use => $"\"{use.Text}\" is no {Asked((MethodInfo)use.Lookup!)} resource, in {use.Owner.Name}"
                + sources?.At(line => line.Contains($"\"{use.Text}\"", StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal);
    }

    private static bool IsLookup(MethodBase method) =>
        method is MethodInfo { IsGenericMethod: true } generic && generic.DeclaringType == typeof(Resources) && Lookups.Contains(generic.Name)
        && !generic.ContainsGenericParameters;

    private static string Asked(MethodInfo lookup) => lookup.GetGenericArguments()[0].Name;

    /// <summary>A folder answers when it holds something of the type; a path, when it holds the type or, for a component, its template does.</summary>
    private static bool Answers(MethodInfo lookup, string name)
    {
        var type = lookup.GetGenericArguments()[0];
        if (lookup.Name == nameof(Resources.LoadAll))
            return Call(nameof(Resources.PathsOf), type, name.TrimEnd('/') + "/") is IEnumerable<string> paths && paths.Any();
        return Call(nameof(Resources.Find), type, name) is not null;
    }

    private static object? Call(string method, Type type, string argument) =>
        typeof(Resources).GetMethod(method)!.MakeGenericMethod(type).Invoke(null, [argument]);
}
