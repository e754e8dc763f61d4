/*
 * Clones the whole subtree under the scene object that the given element belongs to. CopyStructure
 * first builds the objects and components and records each original with its copy in _copies; then
 * fields, and after them properties, pass through Copy, which picks a way by the kind of value. As
 * the structure is complete before any state is read, references within the subtree lead to
 * copies, while scene elements outside it stay as they are. The maps are not cleared, so one
 * instance serves one clone.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Engine.Scenes.Cloning;

/// <summary>Makes one dormant copy of a subtree: first its objects and blank components, then their state.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keyed by identity, not equality: an object referred to twice is copied once, and two equal
    /// but distinct objects get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy, ClonePlan Plan)> _components = [];
    /// <summary>
    /// Decides what becomes of plain delegates: a template's handlers are carried over, a live
    /// object's are dropped. Signal wires are copied in both cases.
    /// </summary>
    private bool _isTemplate;

    /// <summary>Whether a handler is tied to something that a clone cannot be given its own of.</summary>
    public static bool Captures(Delegate handler) => handler.Target is not (null or SceneElement)
        && handler.Target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0;

    public T Clone<T>(T original) where T : SceneElement
    {
        var root = original.Transform.SceneObject;
        _isTemplate = !root.IsLive;
        CopyStructure(root);

        // Fields go first because a property's setter may rely on them.
        foreach (var (source, copy, plan) in _components)
            CopyFields(source, copy, plan);
        foreach (var (source, copy, plan) in _components)
            CopyProperties(source, copy, plan);
        // The original may be a scene object, a transform or a component; CopyStructure has
        // recorded all three kinds.
        return (T)_copies[original];
    }

    /// <summary>
    /// MemberwiseClone is protected, so it is reached through an accessor.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object original);

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.Transform.Duplicate()) { Layer = original.Layer };
        copy.SetActive(original.ActiveSelf);
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;

        foreach (var component in original.ComponentList)
        {
            var blank = copy.AddComponent(component.GetType());
            ComponentScheduler.Learn(component.GetType());
            _copies[component] = blank;
            _components.Add((component, blank, ClonePlan.Of(component.GetType())));
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject).Transform.SetParent(copy.Transform, keepWorldPlacement: false);
        return copy;
    }

    private void CopyFields(object original, object copy, ClonePlan plan)
    {
        // For a struct the copy is a box, and SetValue writes into that box, so the caller must go
        // on using the same one.
        foreach (var field in plan.Fields)
            field.SetValue(copy, Copy(field.GetValue(original)));
    }

    private void CopyProperties(Component original, Component copy, ClonePlan plan)
    {
        foreach (var property in plan.Properties)
        {
            var value = Copy(property.GetValue(original));
            // A setter runs only where the value differs from what the blank component already
            // holds, which spares its side effects.
            if (!Equals(value, property.GetValue(copy)))
                property.SetValue(copy, value);
        }
    }

    /// <remarks>A value type arrives in a box of its own, which nothing else holds, so it is never looked up among the copies.</remarks>
    private object? Copy(object? value) => value switch
    {
        null or string or ISharedAsset => value,
        ValueType => CopyData(value),
        _ when _copies.TryGetValue(value, out var copy) => copy,
        SceneElement => value,
        SignalBase signal => CopySignal(signal),
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(CopyHandler)]),
        Array array => CopyArray(array),
        IList list when value.GetType().GetConstructor([]) is not null => CopyList(list),
        IDictionary map when value.GetType().GetConstructor([]) is not null => CopyMap(map),
        _ => CopyData(value),
    };

    /// <summary>
    /// Recorded before it is filled, so that a container which refers back to itself finds this
    /// copy instead of recursing without end.
    /// </summary>
    private T Blank<T>(T original) where T : class => (T)(_copies[original] = Activator.CreateInstance(original.GetType())!);

    private SignalBase CopySignal(SignalBase original)
    {
        var copy = Blank(original);
        foreach (var wire in original.Wires)
            copy.Wires.Add(wire with { Method = Retarget(wire.Method), Argument = Copy(wire.Argument) });
        return copy;
    }

    /// <summary>
    /// A handler bound to something already copied is bound to the copy; a static one, or one with
    /// another target, is kept as it is.
    /// </summary>
    private Delegate Retarget(Delegate handler) => handler.Target is { } target && _copies.TryGetValue(target, out var copy)
        ? Delegate.CreateDelegate(handler.GetType(), copy, handler.Method)
        : handler;

    private Delegate? CopyHandler(Delegate handler)
    {
        // Delegate.Combine skips nulls, so a live object's delegate member ends up null.
        if (!_isTemplate)
            return null;
        return Captures(handler)
            ? throw new InvalidOperationException($"A template holds the capturing lambda {handler.Method.Name}, which cannot be cloned.")
            : Retarget(handler);
    }

    private Array CopyArray(Array original)
    {
        var copy = (Array)(_copies[original] = original.Clone());
        // An array of primitives, such as float[], is complete after Clone. Other one-dimensional
        // arrays have each element replaced by its copy; with more dimensions the elements stay
        // shared.
        if (copy.Rank == 1 && copy.GetType().GetElementType() is { IsPrimitive: false })
        {
            for (var index = 0; index < copy.Length; index++)
                copy.SetValue(Copy(original.GetValue(index)), index);
        }

        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = Blank(original);
        foreach (var item in original)
            copy.Add(Copy(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary original)
    {
        var copy = Blank(original);
        foreach (DictionaryEntry entry in original)
            copy.Add(Copy(entry.Key) ?? entry.Key, Copy(entry.Value));
        return copy;
    }

    private object CopyData(object original)
    {
        var plan = ClonePlan.Of(original.GetType());
        // A struct of two floats has no fields left in its plan, so the box passed in already
        // serves as the copy.
        if (plan.IsShared || (original is ValueType && plan.Fields.Length == 0))
            return original;

        var copy = ShallowCopy(original);
        // Recorded before its fields are followed, so that cycles end here. Structs are not
        // recorded, having no identity to share.
        if (original is not ValueType)
            _copies[original] = copy;
        CopyFields(original, copy, plan);
        return copy;
    }
}
