namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Restaurant;

/// <summary>The table's number on an order note or a plate.</summary>
public sealed class RestaurantNumberedItem : Component
{
    public required TextMesh _TextMesh;
    public required Renderer _TextMeshRenderer;

    public void ShowNumber(int number)
    {
        _TextMeshRenderer.Enabled = true;
        _TextMesh.Value = GroupNumbers.Of(number);
    }

    public void HideNumber()
    {
        _TextMeshRenderer.Enabled = false;
        _TextMesh.Value = "";
    }
}
