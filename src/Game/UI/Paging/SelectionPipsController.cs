/*
 * Builds a row from one selected object, one deselected object and clones of the latter. Moving
 * the selection only reorders and repositions these objects. SetupForTotal has to come first,
 * since it makes the clones and sets the total that SetSelectedIndex reads.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Paging;

/// <summary>A row of dots in the world, one of which marks the current choice.</summary>
public sealed class SelectionPipsController : Component
{
    public required SceneObject SelectedPip;
    public required SceneObject DeselectedPip;
    public float separation = 0.24f;

    private readonly List<SceneObject> ClonedPips = [];

    public int TotalPips { get; private set; }

    public int SelectedIndex { get; private set; }

    public void SetupForTotal(int totalPips)
    {
        TotalPips = totalPips;
        SelectedPip.SetActive(totalPips != 1);
        DeselectedPip.SetActive(totalPips != 1);
        ClonedPips.ForEach(pip => pip.Destroy());
        ClonedPips.Clear();
        // The two given objects take two places, so a total of 5 needs 3 clones.
        for (var i = 2; i < totalPips; i++)
            ClonedPips.Add(DeselectedPip.Instantiate(Transform));
        SetSelectedIndex(0);
    }

    public void SetSelectedIndex(int index)
    {
        SelectedIndex = index;
        List<SceneObject> row = [DeselectedPip, .. ClonedPips];
        // Insert throws for an index outside the row. With a total of 4 and index 2, the order
        // becomes deselected, clone, selected, clone.
        row.Insert(index, SelectedPip);
        for (var i = 0; i < TotalPips; i++)
            row[i].Transform.LocalPosition = Vector3.Right * separation * (i - (TotalPips - 1) / 2f);
    }

    public void Hide(bool hidden)
    {
        foreach (var child in Transform.Children)
            child.SceneObject.SetActive(!hidden);
    }
}
