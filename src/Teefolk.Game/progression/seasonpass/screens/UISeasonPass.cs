/*
 * Builds one row for each tier of the current pass and scrolls to the player's place. Enabling
 * rebuilds the rows only when the listed pass is no longer the current one; otherwise they are
 * reused and redraw themselves. Cells and track headers reach the purchase popup through
 * PromptTrackPurchase.
 */
namespace Tovari.SeasonPassKit;

/// <summary>The pass as a scrolling list of tiers.</summary>
public sealed class UISeasonPass : Component
{
    private const int RowsAboveTarget = 3;

    public required ScrollView scrollView;
    public required Template<UITier> prefabTier;
    public required UIBuyTrackPanel panelBuyTrack;

    private readonly List<UITier> rows = [];
    private SeasonPass? listed;

    protected override void OnEnable()
    {
        SeasonPassManager.OnAvailabilityChange += NewSeason;
        if (listed != SeasonPassManager.current)
            Rebuild();
        CallLater(0, SnapToCurrentTier);
        Brimlet.TrackCustomEvent("ShowSeasonPass");
    }

    protected override void OnDisable() => SeasonPassManager.OnAvailabilityChange -= NewSeason;

    public void Rebuild()
    {
        listed = SeasonPassManager.current;
        scrollView.Content.DestroyChildren();
        rows.Clear();
        for (var tier = 0; tier < listed.tierCount; tier++)
        {
            rows.Add(prefabTier.Spawn(scrollView.Content));
            rows[tier].Redraw(tier);
        }
    }

    public void NewSeason(SeasonPass pass, bool available)
    {
        // The pass already listed needs no new rows, since its rows hear the same event.
        if (available && pass != listed)
            Rebuild();
    }

    public void PromptTrackPurchase(string trackId) => panelBuyTrack.Show(trackId);

    /// <summary>Brings the next tier to reach into view, with the last few reached above it.</summary>
    public void SnapToCurrentTier() => SnapTo(rows[Math.Min(SeasonPassManager.current.currentTier, rows.Count - 1)].Rect);

    public void SnapTo(RectNode target)
    {
        scrollView.Rect.LayOutNow();
        scrollView.Stop();
        // The distance from the top of the content down to the top of the target, with Y pointing
        // up.
        var depth = scrollView.Content.Area.Max.Y - target.LocalPosition.Y - target.Area.Max.Y;
        // At a depth of 1000 and rows 200 high the scroll is 1000 - 3 * 200 = 400. The clamp holds
        // the first tiers at 0 and the last at the end of the range.
        scrollView.Scroll = new Vector2(0, Math.Clamp(depth - RowsAboveTarget * target.Height, 0, scrollView.ScrollRange.Y));
    }
}
