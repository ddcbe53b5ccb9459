/*
 * Builds the card popup in two steps: it lays out the widgets, catching the changing ones with
 * As(out ...), then hands them to a UIDetailPanel. That panel is added to the popup itself, which
 * is how EquipmentScreen gets it back with Require and calls Show on it. Texts start empty and the
 * icon null because the panel supplies them for the card shown.
 */
namespace Teefolk.Content;

public static partial class CardWidgets
{
    /// <summary>The popup in which a card is equipped and upgraded, driven by a <see cref="UIDetailPanel"/>.</summary>
    public static Popup Details()
    {
        // Two of these take 800 of the popup's 940 units of width, so a third button visible
        // beside them would not fit at this size.
        var buttonSize = new Vector2(400, 140);
        // The rows are templates, not widgets: the holder makes them as needed, in the tall form
        // of AttributeRow.
        Popup popup = Ui.Popup("", 1160, width: 940).Named("CardDetails").Holding(
            Ui.Card().Sized(380, 400).TopLeft(0, Space.Small).As(out Image face).With(
                Patterns(310).At(0, Space.Tiny).As(out RectNode patterns),
                Ui.Icon(null, 310).At(0, Space.Tiny).As(out Image icon),
                Level().Scaled(1.2f).TopLeft(-Space.Tiny, -Space.Tiny).As(out Captioned level)),
            Ui.Paragraph("", TextSize.Small, Palette.Mist).AlignLeft().Sized(440, 270).TopRight(0, Space.Small)
                .As(out Label description),
            Ui.Counter(Icons.Cards).TopLeft(444, 316).As(out Counter duplicates),
            Ui.Well().TopBand(380, 436).Column(Space.Tiny, Space.Medium, stretch: true).As(out Image rows)
                .With(new UIAttributeHolder
                {
                    prefabAttribute = new(() => AttributeRow(compact: false)),
                    prefabAttributeDescription = new(() => Ui.Text("", TextSize.Tiny, Palette.Mist).Wrapped().Sized(400, 54)),
                }),
            new RectNode("Actions").BottomBand(buttonSize.Y).Row(Space.Large).With(
                Ui.Button("", size: buttonSize).Named("Equip").As(out ThemeButton equip),
                UpgradeButton(buttonSize, asMeter: false).Named("Meter").As(out ThemeButton meter),
                Ui.PriceButton(Icons.Coin, size: buttonSize).Named("Upgrade").WithGlare()
                    .With(Ui.Tag("t:Card.Upgrade", Palette.Orange).Top(-32)).As(out ThemeButton upgrade)));

        // The meter comes from UpgradeButton and brings its own UIUpgradeButton, while the upgrade
        // button is a plain price button, so the panel gets its button and label directly.
        return popup.With(new UIDetailPanel
        {
            menu = popup.Panel,
            title = popup.Title,
            description = description,
            upgradeLevel = level.Label,
            duplicateCount = duplicates.Label,
            icon = icon,
            btnEquip = equip.Button,
            lblEquip = equip.Label,
            equipColor = Palette.Blue,
            equippedColor = Palette.Grey,
            btnUpgrade = upgrade.Button,
            upgradeCost = upgrade.Label,
            upgradeMeter = meter.Require<UIUpgradeButton>(),
            attributeHolder = rows.Require<UIAttributeHolder>(),
            layoutGroup = rows.Require<Layout>(),
            background = face,
            backgroundPatterns = patterns.Children,
        });
    }
}
