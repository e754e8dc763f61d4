namespace Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;

/// <summary>One tile of a sliding board. It shows its own sprite, or its part of a large picture, and reloads it when its lighting changes.</summary>
public sealed class SlidingPuzzleBoardPiece : Component
{
    /// <summary>For a cut-out of a large picture.</summary>
    public required DynamicRawImage _DynamicRawImage;

    /// <summary>For a piece with a sprite of its own.</summary>
    public required Image _Image;

    private RectTransform? mRectTransform;
    private bool mImageVisible;
    private int mVisualIndexLoaded = -1;
    private iPuzzleVisuals? mPuzzleVisuals;
    private Material? mUIMaterial;
    private ePuzzlePieceVisualType mVisualType;
    private int mCol, mRow, mGridWidth, mGridHeight;

    public int PieceIndex { get; private set; }

    /// <summary>The picture variant to show from the next frame; the rewiring screen sets it after each move.</summary>
    public int mVisualIndexToLoad
    {
        get;
        set
        {
            field = value;
            Rouse();
        }
    }

    public RectTransform RectTransform => mRectTransform ??= SceneObject.RectTransform;

    public bool ImageVisible => mImageVisible;

    public void SetupForPieceIndex(int col, int row, int width, int height, int pieceIndex, Material? uiMaterial, iPuzzleVisuals visuals, int visualIndex)
    {
        (mCol, mRow, mGridWidth, mGridHeight, PieceIndex) = (col, row, width, height, pieceIndex);
        (mPuzzleVisuals, mVisualType, mVisualIndexToLoad, mVisualIndexLoaded) = (visuals, visuals.GetPieceVisualType(), visualIndex, -1);
        SetMaterial(uiMaterial);
        RefreshImage();
    }

    public void SetVisualIndex(int visualIndex) => mVisualIndexToLoad = visualIndex;

    public void SetMaterial(Material? uiMaterial)
    {
        mUIMaterial = uiMaterial;
        (_Image.Material, _DynamicRawImage.Material) = (uiMaterial, uiMaterial);
        _Image.Enabled = false;
        _Image.Enabled = mImageVisible && mVisualType == ePuzzlePieceVisualType.SeparateImage;
    }

    public void RefreshImage()
    {
        mVisualIndexLoaded = mVisualIndexToLoad;
        if (mPuzzleVisuals is null)
            return;

        if (mVisualType == ePuzzlePieceVisualType.PartOfLargeImage)
            UpdateDynamicImage();
        else
            UpdateSeparateImage();
    }

    /// <summary>The part of the large picture that belongs in the piece's home slot, whatever slot it now stands in.</summary>
    public Rect GetUVRect()
    {
        var (width, height) = (Math.Max(mGridWidth, 1), Math.Max(mGridHeight, 1));
        var (col, row) = (PieceIndex % width, PieceIndex / width);
        var size = new Vector2(1f / width, 1f / height);
        return new Rect(new Vector2(col * size.X, 1 - (row + 1) * size.Y), size);
    }

    protected override void OnUpdate()
    {
        if (mVisualIndexToLoad != mVisualIndexLoaded)
            RefreshImage();
        else
            Rest();
    }

    protected override void OnDestroyed()
    {
        (_Image.Sprite, _DynamicRawImage.Texture) = (null, null);
        (mPuzzleVisuals, mUIMaterial) = (null, null);
    }

    private void UpdateSeparateImage()
    {
        _DynamicRawImage.Enabled = false;
        var path = mPuzzleVisuals!.GetResourcePathForPieceIndex(PieceIndex, mVisualIndexToLoad);
        // A board in the world reads each picture's own smaller copies from afar, as it always has.
        var sprite = string.IsNullOrEmpty(path) ? null : mUIMaterial is null ? BoardArt.Find(path) : Resources.Find<Sprite>(path);
        mImageVisible = sprite is not null;
        (_Image.Sprite, _Image.Enabled) = (sprite, mImageVisible);
        _Image.RectTransform.LocalRotation = Quaternion.Euler(0, 0, mPuzzleVisuals.GetRotationForPieceIndex(PieceIndex, mCol, mRow, mGridWidth, mGridHeight));
    }

    private void UpdateDynamicImage()
    {
        _Image.Enabled = false;
        mImageVisible = !mPuzzleVisuals!.IsPuzzlePieceIndexNoTile(PieceIndex) && mPuzzleVisuals.GetLargeImage() is not null;
        _DynamicRawImage.Enabled = mImageVisible;
        if (!mImageVisible)
            return;

        _DynamicRawImage.SetTexture(mPuzzleVisuals.GetLargeImage());
        _DynamicRawImage.SetUVRect(GetUVRect());
    }
}
