/*
 * Keeps one dot per page and re-centres the row whenever a dot is added or removed. The selection
 * is an index into the list, so a removal clears it first. Setup, and a removal that finds its
 * dot, leave none selected, so a selection has to be made after them.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Paging;

/// <summary>The row of dots that shows which page is in front. It hides while there are fewer than two.</summary>
public sealed class PipController : Component
{
    private const int None = -1;
    private const float PitchInDots = 1.5f;

    private readonly List<PipDot> mPips = [];
    private int mSelectedPipIndex = None;

    public void Setup(int numPages)
    {
        RemoveAllPips();
        for (var i = 0; i < numPages; i++)
            AddPip();
    }

    public void AddPip()
    {
        mPips.Add(Resources.Load<SceneObject>("UGUI/PipDot").Instantiate(Transform).RequireComponent<PipDot>());
        Arrange();
    }

    public void RemovePip(int index)
    {
        if (mPips.ElementAtOrDefault(index) is not { } pip)
            return;

        // Done while the index still points at the lit dot; after the removal it could point at a
        // neighbour.
        SetSelectedIndex(None);
        mPips.Remove(pip);
        pip.SceneObject.Destroy();
        Arrange();
    }

    public void RemoveAllPips()
    {
        mPips.ForEach(pip => pip.SceneObject.Destroy());
        mPips.Clear();
        mSelectedPipIndex = None;
        Arrange();
    }

    public void SetSelectedIndex(int index)
    {
        mPips.ElementAtOrDefault(mSelectedPipIndex)?.SetPipSelected(false);
        mSelectedPipIndex = index;
        mPips.ElementAtOrDefault(index)?.SetPipSelected(true);
    }

    private void Arrange()
    {
        SceneObject.SetActive(mPips.Count >= 2);
        // Offsets are centred on zero: three dots of width 10 stand at -15, 0 and 15.
        for (var i = 0; i < mPips.Count; i++)
            mPips[i].RectTransform.AnchoredPosition = new Vector2((i - (mPips.Count - 1) / 2f) * PitchInDots * mPips[0].PipWidth, 0);
    }
}
