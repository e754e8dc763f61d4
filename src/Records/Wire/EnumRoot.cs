/*
 * Wraps an enumeration value in a record with one field, so that code that handles records can
 * carry it as a root.
 */
namespace Quillhaven.Kelpmoor.Game.Records.Wire;

/// <summary>The record that stands for a bare enumeration value: its number in field 1.</summary>
internal abstract class EnumRoot
{
    public abstract Enum Member { get; set; }

    public static Type TypeFor(Type enumeration) => typeof(Of<>).MakeGenericType(enumeration);

    public static EnumRoot Holding(Enum member)
    {
        var root = Generic.Create<EnumRoot>(typeof(Of<>), member.GetType());
        root.Member = member;
        return root;
    }

    private sealed class Of<TEnum> : EnumRoot where TEnum : struct, Enum
    {
        /// <summary>
        /// Always, so that a member numbered 0 is written too rather than left out as a zero.
        /// </summary>
        [Field(1, Always = true)] public TEnum Value;

        public override Enum Member
        {
            get => Value;
            set => Value = (TEnum)value;
        }
    }
}
