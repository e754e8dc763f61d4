namespace Quillhaven.Kelpmoor.Game.UI.Icons;

/// <summary>Copies the icons in use into the cells of one texture. A cell is recycled once no image shows its icon.</summary>
public sealed partial class DynamicAtlas : Component
{
    private const int NoCell = -1;

    private readonly Dictionary<string, SpriteHolder> mSprites = [];

    /// <summary>Icons that nothing shows, whose pixels are still in their cells.</summary>
    private readonly Dictionary<string, SpriteHolder> mRecyclableSprites = [];
    private readonly Dictionary<iDynamicImage, SpriteHolder> mAllRawImages = [];
    private readonly List<SpriteHolder> mSpritesToTransferToMainTexture = [];
    private int mNumSpriteColumns;
    private int mNumSpriteRows;

    /// <summary>The sizes asked for, before the quality halves them, and how many times they were halved.</summary>
    private (int Width, int Height, int SpriteWidth, int SpriteHeight, string Name) mAskedFor;
    private int mHalvings;

    public Texture? AtlasTexture { get; private set; }

    public int SpriteWidth { get; private set; }

    public int SpriteHeight { get; private set; }

    /// <summary>At low quality every size is halved, which keeps the number of cells.</summary>
    public void Setup(int width, int height, int spriteWidth, int spriteHeight, string name)
    {
        var halvings = mHalvings = DeviceSettings.Instance.DynmicAtlasMipLevel;
        mAskedFor = (width, height, spriteWidth, spriteHeight, name);
        (SpriteWidth, SpriteHeight) = (spriteWidth >> halvings, spriteHeight >> halvings);
        (mNumSpriteColumns, mNumSpriteRows) = (width / spriteWidth, height / spriteHeight);
        AtlasTexture = new Texture(width >> halvings, height >> halvings)
        {
            Name = name.Length > 0 ? name : nameof(DynamicAtlas),
            Wrap = TextureWrap.Clamp,
            Mipmaps = false,
        };
    }

    public bool HasSprite(string spritePath) => mSprites.ContainsKey(spritePath);

    public void SetSprite(iDynamicImage? image, string spritePath)
    {
        if (image is not null)
            SetupSprite(GetOrCreateSprite(spritePath), image, spritePath);
    }

    public SpriteHolder? GetOrCreateSprite(string spritePath)
    {
        if (mSprites.TryGetValue(spritePath, out var holder) || mRecyclableSprites.Remove(spritePath, out holder))
            return mSprites[spritePath] = holder;

        if (Resources.Find<Texture>(spritePath) is not { } texture)
        {
            Debug.LogWarning("Error loading texture " + spritePath);
            return null;
        }

        holder = new SpriteHolder(this, spritePath, GetNextAvailableIndex()) { SpriteToLoad = texture };
        if (holder.OverflowSprite)
            Debug.Log("Atlas full! - keeping separate image");
        else
            Occupy(holder);
        return mSprites[spritePath] = holder;
    }

    public void SetupSprite(SpriteHolder? holder, iDynamicImage image, string spritePath)
    {
        if (holder is null)
        {
            Debug.Log($"Failed to GetOrCreateSprite {spritePath}");
            return;
        }

        if (mAllRawImages.TryGetValue(image, out var previous) && previous != holder)
            previous.RemoveDynamicRawImage(image);
        holder.AddDynamicRawImage(image);
        mAllRawImages[image] = holder;
    }

    /// <summary>The lowest empty cell, else the lowest that can be recycled, else -1.</summary>
    public int GetNextAvailableIndex()
    {
        var recyclable = mRecyclableSprites.Values.Select(holder => holder.SpriteIndex).Order().ToList();
        var empty = Enumerable.Range(0, mNumSpriteColumns * mNumSpriteRows)
            .Except(mSprites.Values.Select(holder => holder.SpriteIndex))
            .Except(recyclable);
        return empty.Concat(recyclable).FirstOrDefault(NoCell);
    }

    /// <summary>Cells are counted from the top, pixels from the bottom.</summary>
    public void GetSpriteStartPos(int cell, out int x, out int y) =>
        (x, y) = (SpriteWidth * (cell % mNumSpriteColumns), SpriteHeight * (mNumSpriteRows - 1 - cell / mNumSpriteColumns));

    public void SpriteHolderHasBecomeUnused(SpriteHolder holder)
    {
        mSprites.Remove(holder.SpritePath);
        if (holder.OverflowSprite)
            holder.Dispose();
        else
            mRecyclableSprites[holder.SpritePath] = holder;
    }

    protected override void OnLateUpdate()
    {
        if (AtlasTexture is not null && mHalvings != DeviceSettings.Instance.DynmicAtlasMipLevel)
            SetUpForTheQuality();
        if (mSpritesToTransferToMainTexture.Count == 0 || AtlasTexture is null)
            return;

        foreach (var holder in mSpritesToTransferToMainTexture)
        {
            if (holder.SpriteToLoad is not { } icon)
                continue;

            GetSpriteStartPos(holder.SpriteIndex, out var x, out var y);
            AtlasTexture.SetPixels(x, y, SpriteWidth, SpriteHeight, icon.Resized(SpriteWidth, SpriteHeight).Pixels);
            holder.SpriteToLoad = null;
        }

        AtlasTexture.Apply();
        mSpritesToTransferToMainTexture.Clear();
    }

    protected override void OnDestroyed()
    {
        AtlasTexture = null;
        foreach (var holder in mSprites.Values)
            holder.Dispose();
        mSprites.Clear();
    }

    /// <summary>
    /// A change of quality to or from the lowest changes the atlas's size: it is made again at the new one, each icon shown is
    /// read again and copied into its cell, and each image is shown the new atlas. Icons that nothing shows are let go.
    /// </summary>
    private void SetUpForTheQuality()
    {
        var (width, height, spriteWidth, spriteHeight, name) = mAskedFor;
        Setup(width, height, spriteWidth, spriteHeight, name);
        foreach (var unused in mRecyclableSprites.Values)
            unused.Dispose();
        mRecyclableSprites.Clear();
        mSpritesToTransferToMainTexture.Clear();
        foreach (var holder in mSprites.Values.Where(holder => !holder.OverflowSprite))
        {
            holder.SpriteToLoad ??= Resources.Find<Texture>(holder.SpritePath);
            mSpritesToTransferToMainTexture.Add(holder);
            holder.UpdateEveryImage();
        }
    }

    private void Occupy(SpriteHolder holder)
    {
        if (mRecyclableSprites.Values.FirstOrDefault(old => old.SpriteIndex == holder.SpriteIndex) is { } evicted)
        {
            mRecyclableSprites.Remove(evicted.SpritePath);
            evicted.Dispose();
        }

        mSpritesToTransferToMainTexture.Add(holder);
    }

    private Rect UvRectOf(int cell)
    {
        var (width, height) = (1f / mNumSpriteColumns, 1f / mNumSpriteRows);
        return new Rect(cell % mNumSpriteColumns * width, 1 - (cell / mNumSpriteColumns + 1) * height, width, height);
    }
}
