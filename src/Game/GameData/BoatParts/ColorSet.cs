/*
 * Holds three colours and, once SetupMaterial has run, a material of its own painted with them.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.BoatParts;

/// <summary>A boat's colour scheme, and the hull material made from it.</summary>
public sealed class ColorSet(Color color0, Color color1, Color color2)
{
    public Color color0 { get; } = color0;

    public Color color1 { get; } = color1;

    public Color color2 { get; } = color2;

    public Material? BoatMaterial { get; private set; }

    /// <summary>
    /// Copies the base so that schemes don't repaint each other. The material's colours count from
    /// 1, so color0 goes to "_Color1".
    /// </summary>
    public void SetupMaterial(Material baseMaterial)
    {
        BoatMaterial = baseMaterial.Copy();
        BoatMaterial.SetColor("_Color1", color0);
        BoatMaterial.SetColor("_Color2", color1);
        BoatMaterial.SetColor("_Color3", color2);
    }
}
