/*
 * Builds the two save warnings and the component that drives them. The banner starts inactive, and
 * SaveNoticesUI receives it together with the popup's panel and the label for the copies.
 */
namespace Teefolk.Content;

/// <summary>The save's banner and popup, over every screen.</summary>
internal static class SaveNotices
{
    private const float BannerWidth = 1000;

    public static Node Build()
    {
        var popup = Ui.Popup("t:Save.Damaged", 760, closable: false, color: Palette.Orange);
        // A separate statement, because the button needs the finished popup's panel to hide it.
        // The label's bottom margin is the button's height plus a gap, which keeps long text off
        // the button.
        popup.Holding(
            Ui.Name(size: TextSize.Small).Wrapped().Fill(0, 0, 0, ButtonSize.Medium.Y + Space.Large).As(out var copies),
            Ui.Button("t:Common.Ok", popup.Panel.Hide).Named("SaveNotices.Ok").Bottom(0));
        var failing = Ui.Paragraph("t:Save.Failing", TextSize.Small).Fill(Space.Medium, Space.Small, Space.Medium, Space.Small);
        var banner = Ui.Well(Palette.Red).Named("SaveFailing").Sized(BannerWidth, 170).Top(Metrics.StatusBarHeight)
            .With(failing).Inactive();
        return new Node("SaveNotices")
        {
            new Canvas("SaveNoticesPopup", CanvasOrder.Overlay) { popup },

            // In sight over the popup's scrim too.
            new Canvas("SaveNoticesBanner", CanvasOrder.Overlay + 1) { banner },
            new SaveNoticesUI { failingBanner = banner, keptAsidePanel = popup.Panel, lblKeptAside = copies },
        };
    }
}
