namespace Quillhaven.Kelpmoor.Game.Screens.Photos;

/// <summary>The last cell of the album while it can still grow: the price of the next size, and the button that buys it.</summary>
public sealed class PhotoGalleryExpandButton : UIBehaviour
{
    public required QVGeneralButton _Button;
    public required Text _CostText;

    public QVGeneralButton Button => _Button;

    public string CostText
    {
        get => _CostText.Value;
        set => _CostText.Value = value;
    }
}
