using System.Reflection;

namespace Quillhaven.Kelpmoor.DevTool;

/// <summary>
/// Finds this tool's static methods that carry an attribute, so that a new check, playthrough or benchmark is one new file.
/// </summary>
internal static class Registry
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static List<(TAttribute Entry, TDelegate Run)> Of<TAttribute, TDelegate>()
        where TAttribute : Attribute
        where TDelegate : Delegate =>
    [
        .. from type in typeof(Registry).Assembly.GetTypes()
           from method in type.GetMethods(Statics)
           from attribute in method.GetCustomAttributes<TAttribute>()
           orderby type.FullName, method.MetadataToken
           select (attribute, method.CreateDelegate<TDelegate>()),
    ];
}
