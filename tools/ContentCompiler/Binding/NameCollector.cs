/*
 * Fills the NameTable from parsed content without building any records. CollectReserved reads a
 * map of id spaces, while CollectDefined follows a type's RecordShape down through the nodes and
 * hands lists to CollectFromList, which defines the ids and recurses into each body. Both must
 * finish before RecordBinder runs, because binding resolves names.
 */
namespace Quillhaven.Kelpmoor.ContentCompiler.Binding;

/// <summary>Finds every named id before any record is built, so that a name may be used in any file.</summary>
internal static class NameCollector
{
    public static void CollectReserved(this NameTable names, MapNode reserved)
    {
        foreach (var (key, ids) in reserved.Entries)
        {
            var space = NameTable.FindSpace(key.Text) ?? throw key.Unknown("id space", Enum.GetNames<IdSpace>());
            if (!NameTable.IsPerCategory(space))
            {
                names.ReserveAll(space, ids, category: null);
                continue;
            }

            // Such a space has one more level, category over name, so the same id may occur under
            // two categories.
            foreach (var (category, idsInCategory) in ids.AsMap("categories").Entries)
                names.ReserveAll(space, idsInCategory, category.Text);
        }
    }

    /// <param name="owner">The name of the nearest enclosing definition.</param>
    public static void CollectDefined(this NameTable names, Node node, Type type, string? owner = null)
    {
        if (RecordShape.ElementOf(type) is { } element)
        {
            names.CollectFromList(node, element, owner);
        }
        else if (node is MapNode map && RecordShape.Of(type) is { Fields.Length: > 0 } shape)
        {
            // A record written as a plain list of values does not get here, so nothing inside it
            // is collected.
            foreach (var (key, value) in map.Entries)
                names.CollectDefined(value, shape.Field(key).Type, owner);
        }
    }

    private static void CollectFromList(this NameTable names, Node node, Type element, string? owner)
    {
        if (node is not MapNode keyed)
        {
            // Items without names leave the owner unchanged.
            foreach (var item in node.AsList())
                names.CollectDefined(item, element, owner);
            return;
        }

        foreach (var (name, body) in keyed.Entries)
        {
            // An entry without an id is passed over: its name may be reserved, and BindDefinitions
            // reports it if it is not.
            if (RecordShape.Of(element) is { Defines: { } space, Key: { } key } && (body as MapNode)?[key.Name] is { } id)
                names.Define(space, name, id, owner);
            // From here down this entry is the owner, which Define uses as the category in spaces
            // numbered per category.
            names.CollectDefined(body, element, name.Text);
        }
    }

    private static void ReserveAll(this NameTable names, IdSpace space, Node ids, string? category)
    {
        foreach (var (name, id) in ids.AsMap("'name: id' lines").Entries)
            names.Reserve(space, name, id, category);
    }
}
