using System.Reflection;

namespace Quillhaven.Kelpmoor.Game.Tests.Records;

public class EnumerationFieldTests
{
    // The records name some of the rules' enumerations by text, so a renamed or moved one shows up here, not in the compiler.
    [Fact]
    public void EveryEnumerationFieldNamesAnEnumeration()
    {
        var fields = typeof(GameSaveData).Assembly.GetExportedTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            .Select(field => (field, holds: field.GetCustomAttribute<HoldsAttribute>()))
            .Where(pair => pair.holds is not null)
            .ToList();

        Assert.Contains(fields, pair => pair.field.Name == nameof(IslandVisitorData.VisitorType));
        Assert.All(fields, pair => Assert.True(pair.holds!.Enumeration.IsEnum, $"{pair.field.DeclaringType!.Name}.{pair.field.Name}"));
    }
}
