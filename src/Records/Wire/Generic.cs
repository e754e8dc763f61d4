namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>Instantiates generic classes whose type argument is only known at run time.</summary>
internal static class Generic
{
    public static TBase Create<TBase>(Type definition, Type argument, params object[] parameters) =>
        (TBase)(Activator.CreateInstance(definition.MakeGenericType(argument), parameters) ?? throw new InvalidOperationException());
}
