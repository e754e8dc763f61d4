using System.Collections;
using System.Reflection;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>Whether pressing a button can do anything.</summary>
internal static class ButtonWiring
{
    /// <summary>A subclass from the game may act on a click itself, and so may another component on the object.</summary>
    public static bool HasHandlers(Button button) =>
        button.Clicked.HasHandlers
        || (button.GetType() != typeof(Button) && button.GetType() != typeof(QVGeneralButton))
        || button.SceneObject.Components.Any(other => other != button && other is (IPointerClickHandler or IPointerDownHandler));

    /// <summary>A template's buttons that have no handler, and that none of the game's components holds in order to add one.</summary>
    public static IEnumerable<Button> Unwired(SceneObject template)
    {
        var held = template.GetComponentsInChildren<Component>(includeInactive: true)
            .Where(component => component.GetType().Assembly == typeof(Bootstrap).Assembly)
            .SelectMany(component => HeldBy(component).Where(other => other != component.SceneObject))
            .ToHashSet();

        // A template that is itself a button is wired by whoever makes it.
        return template.GetComponentsInChildren<Button>(includeInactive: true)
            .Where(button => !HasHandlers(button) && button.SceneObject != template && !held.Contains(button.SceneObject));
    }

    private static IEnumerable<SceneObject> HeldBy(object holder) =>
        holder.GetType().GetMembers(BindingFlags.Instance | BindingFlags.Public)
            .Where(member => member.DeclaringType?.Assembly == typeof(Bootstrap).Assembly)
            .SelectMany(member => ObjectsIn(member switch
            {
                FieldInfo field => field.GetValue(holder),
                PropertyInfo property => BackingField(property)?.GetValue(holder),
                _ => null,
            }));

    // A getter that computes its answer may need a running game.
    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType?.GetField($"<{property.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic);

    private static IEnumerable<SceneObject> ObjectsIn(object? value) => value switch
    {
        null or ISharedAsset => [],
        SceneElement element => [element.Transform.SceneObject],
        IList list => list.Cast<object?>().SelectMany(ObjectsIn),
        _ => HeldBy(value),
    };
}
