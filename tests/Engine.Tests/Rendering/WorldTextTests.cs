/*
 * Checks that a sign changed after it was drawn gives the same triangles as a new sign given the
 * same change. Each theory case is a key of ChangeList, whose action is run once on a sign already
 * drawn and once on a fresh one. Picture draws a sign into plain lists and writes them out as
 * text, so that whole drawings can be compared as strings.
 */
namespace Quillhaven.Kelpmoor.Engine.Tests.Rendering;

/// <summary>Text in the world hands on the corners it painted before until something it is drawn from changes, and then a fresh sign's.</summary>
public sealed class WorldTextTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Camera _camera = SceneObject.Create("Camera").AddComponent<Camera>();

    public static TheoryData<string> Changes => [.. ChangeList.Keys];

    /// <summary>
    /// Each action takes the sign it changes, so the same one can be run on the drawn sign and on
    /// the fresh one. "Harbout" differs from "Harbour" only in its last letter, which a check of
    /// the length alone would miss.
    /// </summary>
    private static Dictionary<string, Action<TextMesh>> ChangeList => new()
    {
        ["words"] = sign => sign.Value = "Saltings",
        ["words of the same length"] = sign => sign.Value = "Harbout",
        ["colour"] = sign => sign.Color = new Color(1, 0.5f, 0),
        ["font size"] = sign => sign.FontSize = 14,
        ["anchor"] = sign => sign.Anchor = TextAnchor.LowerLeft,
        ["moved"] = sign => sign.Transform.LocalPosition += new Vector3(2, 0, 1),
        ["turned"] = sign => sign.Transform.LocalEulerAngles = new Vector3(0, 30, 0),
        ["holder moved"] = sign => sign.Transform.Parent!.LocalPosition += Vector3.UnitY,
        ["holder slid as an anchor"] = sign => sign.Transform.Parent!.ShiftTo(new Vector3(3, 0, 0)),
        ["outline colour"] = sign => sign.RequireComponent<Outline>().Color = new Color(0, 0, 1),
        ["outline width"] = sign => sign.RequireComponent<Outline>().Width = 2,
        ["outline offset"] = sign => sign.RequireComponent<Outline>().Offset = new Vector2(1, -1),
        ["outline off"] = sign => sign.RequireComponent<Outline>().Enabled = false,
        ["outline removed"] = sign => sign.RequireComponent<Outline>().DestroyImmediate(),
    };

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Changes))]
    public void ASignChangedAfterItWasDrawnDrawsAsAFreshSignDoes(string change)
    {
        var sign = Sign();
        var before = Picture(sign);
        // Nothing has changed between the two drawings, so corners kept from the first must come
        // out as they were first painted.
        Assert.Equal(before, Picture(sign));

        ChangeList[change](sign);
        var after = Picture(sign);

        var fresh = Sign();
        ChangeList[change](fresh);
        Assert.Equal(Picture(fresh), after);
        // Without this, a change that had no effect on the drawing would pass, as both signs would
        // still match.
        Assert.NotEqual(before, after);
    }

    /// <summary>An outlined word on a sign under a holder.</summary>
    private static TextMesh Sign()
    {
        // The holder changes reach for the sign's parent, so the sign must be spawned under one.
        var holder = SceneObject.Create("Holder").Transform;
        holder.Position = new Vector3(0, 1, 5);
        var sign = new TextMesh { Value = "Harbour", FontSize = 10 };
        new SceneObject("Sign").With(sign, new Outline { Width = 0.5f }).Spawn(holder);
        return sign;
    }

    /// <summary>The triangles the sign hands over, by draw, as the device would see them.</summary>
    private string Picture(TextMesh sign)
    {
        var draws = new List<DrawCommand>();
        var geometry = new GeometryList(draws);
        sign.Draw(geometry, _camera);
        var (vertices, indices) = (geometry.Vertices.ToArray(), geometry.Indices.ToArray());
        // Each index is looked up to its vertex, so the text doesn't depend on how the vertices
        // are numbered. Materials and textures are told apart by hash code.
        return string.Join(
            "\n",
            draws.Select(draw => $"{draw.Material.GetHashCode()} {draw.Texture?.GetHashCode()}: "
                + string.Join(" ", indices.Skip(draw.FirstIndex).Take(draw.IndexCount).Select(index => Describe(vertices[index])))));

        static string Describe(Vertex vertex) => FormattableString.Invariant(
            $"{vertex.Position.X:0.###},{vertex.Position.Y:0.###},{vertex.Position.Z:0.###}/{vertex.Color}/{vertex.Uv.X:0.###},{vertex.Uv.Y:0.###}/{vertex.Uv2.X:0.###}");
    }
}
