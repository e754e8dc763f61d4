namespace Quillhaven.Kelpmoor.Templates.Kit;

/// <summary>
/// Registers a static, parameterless method as the resource at a path. It may return a dormant <see cref="SceneObject"/>, a component
/// on one, or any other resource, such as a material. The method runs when the path is first loaded.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Marks a static, parameterless method that registers a run of related paths through <see cref="TemplateCatalog.Add{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateFamilyAttribute : Attribute;

/// <summary>Registers a static, parameterless method that returns the dormant root objects of a scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
