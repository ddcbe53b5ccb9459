/*
 * Builds the equipment page, with tabs for clubs, balls and skins under one showcase area. All
 * sections are made up front, and a tab only switches which of them is active. The details popup
 * is returned apart from the page, and the card lists and the equipped cards share its panel.
 */
namespace Teefolk.Content;

/// <summary>The menu's equipment tab: what the player wears and carries, over the collection to choose from.</summary>
public static class EquipmentScreen
{
    internal const float ShowcaseHeight = 540;

    /// <summary>
    /// The strip and the lists are placed from the showcase's height, so changing that moves both
    /// along.
    /// </summary>
    private const float StripY = ShowcaseHeight + Space.Large;
    private const float ListY = StripY + 128;

    /// <param name="details">Belongs above the whole menu.</param>
    public static Page Page(out Popup details)
    {
        details = CardWidgets.Details();
        UIDetailPanel panel = details.Require<UIDetailPanel>();
        RectNode equipped = Showcase().Row(Space.Medium).With(
            Equipped("club", panel, ModelView.Of(Club, height: 2.25f)),
            Equipped("ball", panel, ModelView.Of(Ball, height: 0.7f)),
            Ui.Text().Top(0).OutsideLayout().As(out Label multiplier),
            new ScoreMultiplierPreview { label = multiplier });
        // The order must match the tab titles and the alert keys below, and skins must stay last,
        // since Show singles out the last section.
        RectNode[] sections =
            [CardList("club", panel), CardList("ball", panel), Ui.Group("Skins").With(SkinWidgets.Preview(), SkinWidgets.List())];

        TabStrip strip = Ui.TabStrip(Show, "t:Equipment.Clubs", "t:Equipment.Balls", "t:Equipment.Skins").Top(StripY);
        foreach (var (option, alert) in strip.Options.Zip(["Player/Club", "Player/Ball", "Player/Skin"]))
            option.WithAlert(alert);
        // Sets the starting state: clubs visible, balls and skins hidden.
        Show(0);
        return Ui.Page("Equipment", Palette.Blue).Holding(equipped, sections, strip);

        void Show(int index)
        {
            // The skins section brings its own preview in the same showcase area, so the equipped
            // cards make way for it at index 2.
            equipped.Active = sections[index] != sections[^1];
            foreach (RectNode section in sections) section.Active = section == sections[index];
        }
    }

    internal static RectNode Showcase() => new RectNode("Showcase").Sized(Metrics.PageWidth, ShowcaseHeight).Top(Space.Medium);

    internal static Scroller List(int columns, Vector2 cell) =>
        Ui.ScrollGrid(columns, cell.X, cell.Y, Space.Medium).Fill(0, ListY, 0, 0);

    private static Scroller CardList(string category, UIDetailPanel details) => List(3, CardWidgets.SlotSize)
        .Holding(new UICardPanel { category = category, detailPanel = details, prefabCard = new(() => CardWidgets.Slot()) });

    private static Image Equipped(string category, UIDetailPanel details, Image preview) => CardWidgets.Equipped(category, () =>
    {
        // Looked up at each tap, so the popup shows the card equipped at that moment; with none
        // equipped only the sound plays.
        if (DeckManager.Instance.GetFirstEquippedInCategory(category) is { } card) details.Show(card);
        SoundManager.Instance.PlayTapSound();
    }, preview);

    /// <summary>
    /// The tilt is on the node outside the turntable, so the axis of the spin leans with it and the
    /// lean stays put while the ball turns.
    /// </summary>
    private static Node Ball() => new() { new Node { ModelView.Turntable(new Node { new BallPreview() }) }.Turned(15, 0, 15) };

    private static Node Club() =>
        new() { new Node { ModelView.Turntable(new Node { new ClubPreview() }.At(0, 1, 0)) }.Turned(0, 0, -42) };
}
