using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Engine.Tweens;

public readonly partial struct Tween
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Compiles, on a spare core, the code of each kind of tween for each kind of value. Code compiled ahead of time cannot hold generic
    /// code over value types, so the first tween of each kind in play would otherwise compile it there, in a frame that takes up to a
    /// millisecond longer than the rest, as a pick-up's first hop or a fish's first bite does.
    /// </summary>
    public static Task ReadyCode() => Task.Run(static () =>
    {
        ReadyCodeFor<float>();
        ReadyCodeFor<Vector2>();
        ReadyCodeFor<Vector3>();
        ReadyCodeFor<Vector4>();
        ReadyCodeFor<Quaternion>();
        ReadyCodeFor<Color>();
        ReadyCodeFor<int>();
        Compile(typeof(ShakeTween<object>));
        Compile(typeof(ShakeTween<(Func<Vector3> Get, Action<Vector3> Set)>));
    });

    private static void ReadyCodeFor<T>()
        where T : struct
    {
        // A target of any class shares the code of one, so a plain object stands for them all.
        Compile(typeof(ValueTween<object, T>));
        Compile(typeof(ValueTween<(Func<T> Get, Action<T> Set), T>));
        Compile(typeof(Passed<T>));
        RuntimeHelpers.RunClassConstructor(typeof(Passed<T>).TypeHandle);
        RuntimeHelpers.PrepareMethod(typeof(Tween).GetMethod(nameof(Through), Declared)!.MakeGenericMethod(typeof(T)).MethodHandle);
    }

    private static void Compile(Type type)
    {
        var instantiation = Array.ConvertAll(type.GenericTypeArguments, argument => argument.TypeHandle);
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            if (!constructor.IsStatic)
                RuntimeHelpers.PrepareMethod(constructor.MethodHandle, instantiation);
        }

        if (type.IsSubclassOf(typeof(TweenRecord)))
            Compile(typeof(TweenPool<>).MakeGenericType(type));
    }
}
