namespace Teefolk.Game;

/// <summary>A decorative strip of skin icons that drifts to the right for ever.</summary>
public sealed class ScrollSkinImages : Component
{
    public required IReadOnlyList<Image> images;
    public float scrollSpeed = 10;

    /// <summary>An icon that gets this far to the right starts again as far to the left.</summary>
    public required float width;

    private Sprite? lastSkinSprite;

    protected override void OnStart()
    {
        foreach (var image in images) image.Sprite = GetNewSkinIcon();
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            float x = image.LocalPosition.X + scrollSpeed * Time.Delta;
            if (x >= width) (x, image.Sprite) = (-width, GetNewSkinIcon());
            image.LocalPosition = image.LocalPosition with { X = x };
        }
    }

    /// <summary>Never the same twice running.</summary>
    public Sprite GetNewSkinIcon()
    {
        var skins = SkinManager.Instance;
        int index = Rng.Range(0, skins.GetSkinsCount());
        if (skins.GetSkin(index).icon == lastSkinSprite) index = (index + 1) % skins.GetSkinsCount();
        return lastSkinSprite = skins.GetSkin(index).icon;
    }
}
