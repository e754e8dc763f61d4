using CsCheck;

namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

public sealed class ShaderValueTableTests
{
    /// <summary>
    /// Through any run of sets, removals and clears, over more names than a table searches in order and so across its change to
    /// an index by number and back, it holds what a dictionary would, found both by name and by number, in the order first set,
    /// whether each change names its value by a string or by a <see cref="ShaderName"/> looked up once.
    /// </summary>
    [Fact]
    public void HoldsWhatADictionaryWouldThroughAnyRunOfChanges()
    {
        var names = Enumerable.Range(0, 14).Select(i => $"_TableTest{i}").ToArray();
        var change = Gen.Select(Gen.Int[0, 19], Gen.Int[0, names.Length - 1], Gen.Float[-10, 10]);
        change.Array[1, 120].Sample(changes =>
        {
            var (table, model, order) = (new ShaderValueTable<float>(), new Dictionary<string, float>(), new List<string>());
            foreach (var (kind, which, value) in changes)
            {
                var (name, byId) = (names[which], kind % 2 == 0);
                if (kind < 3)
                {
                    Assert.Equal(model.Remove(name), byId ? table.Remove(ShaderName.Of(name)) : table.Remove(name));
                    order.Remove(name);
                }
                else if (kind == 3)
                {
                    table.Clear();
                    (model, order) = ([], []);
                }
                else
                {
                    if (!model.ContainsKey(name))
                        order.Add(name);
                    if (byId)
                        table[ShaderName.Of(name)] = value;
                    else
                        table[name] = value;
                    model[name] = value;
                }
            }

            var copy = new ShaderValueTable<float>();
            copy.CopyFrom(table);
            foreach (var name in names)
            {
                var found = table.TryGetValue(ShaderNames.IdOf(name), out var byNumber);
                Assert.Equal((model.ContainsKey(name), model.GetValueOrDefault(name)), (found, byNumber));
                Assert.Equal(model.GetValueOrDefault(name, -1), table.GetValueOrDefault(name, -1));
                if (found)
                    Assert.Equal(byNumber, table[ShaderName.Of(name)]);
            }

            Assert.Equal(order.Select(name => KeyValuePair.Create(name, model[name])), table);
            Assert.Equal(table, copy);
        });
    }
}
