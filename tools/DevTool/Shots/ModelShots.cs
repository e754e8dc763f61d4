/*
 * Finds model recipes by reflection, so a new public static method that returns Model becomes a
 * shot without being registered, provided that all its parameters are optional.
 */
using System.Reflection;

namespace Quillhaven.Kelpmoor.DevTool.Shots;

/// <summary>Every model recipe that can be called without arguments, as "Models/Class/Method".</summary>
internal sealed class ModelShots : IShotSource
{
    public IEnumerable<Shot> Shots =>
        from type in typeof(Model).Assembly.GetTypes()
        where type.Namespace != typeof(Model).Namespace
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly)
        where method.ReturnType == typeof(Model) && method.GetParameters().All(parameter => parameter.IsOptional)
        select new Shot($"Models/{type.Name}/{method.Name}", _ => Stage.Show(Build(method).ToObject().Spawn()));

    /// <summary>
    /// Type.Missing makes Invoke use each parameter's default value; a null result becomes an empty
    /// model.
    /// </summary>
    private static Model Build(MethodInfo recipe) =>
        recipe.Invoke(null, [.. recipe.GetParameters().Select(_ => Type.Missing)]) as Model ?? Model.Empty;
}
