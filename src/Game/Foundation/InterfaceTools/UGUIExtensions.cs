namespace Quillhaven.Kelpmoor.Game.Foundation.InterfaceTools;

/// <summary>The opacity of interface images and labels.</summary>
public static class UGUIExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };

    public static float GetAlpha(this Graphic graphic) => graphic.Color.A;
}
