/*
 * Composes the views of a ball or club card: the slot in a list, the large equipped card, and the
 * parts they share with the details popup and the skin cards. Each builder lays out widgets,
 * catches the changing ones with As(out ...) and passes them to a component such as UICard,
 * UIEquip, UIUpgradeButton or UIAttribute, which is why texts start empty and icons null. Sibling
 * order decides what covers what, so the order of children matters, and two builders correct it
 * afterwards. Attribute rows are passed on as templates, to be made for each attribute.
 */
using static Teefolk.Content.IconArt;

namespace Teefolk.Content;

/// <summary>The ways in which a ball or club card is shown.</summary>
public static partial class CardWidgets
{
    /// <summary>
    /// Also the cell size of the card grid in EquipmentScreen, so a change here alters how three
    /// columns fit the page.
    /// </summary>
    public static readonly Vector2 SlotSize = new(316, 450);

    /// <summary>
    /// The stars keep near the corners of the 100 by 100 drawing, which leaves the middle free for
    /// the card's icon.
    /// </summary>
    private static readonly Sprite Sparkles = Sprite.FromSvg(nameof(Sparkles), 100, 100,
        Path(StarPath(14, 26, 9, 2.5f, 4) + StarPath(86, 20, 6, 2, 4) + StarPath(88, 72, 10, 3, 4) + StarPath(16, 80, 6, 2, 4),
            "#fff"));

    /// <summary>
    /// Pairs an attribute's key with its icon. The list is new on each call, so a caller owns what
    /// it gets.
    /// </summary>
    public static List<DeckManager.AttributeIconEntry> AttributeIcons() =>
        [new("wind", Icons.Wind), new("accuracy", Icons.Target), new("velocity", Icons.Bolt)];

    /// <summary>A card with its level and its upgrade button, driven by a <see cref="UICard"/>.</summary>
    /// <param name="asMeter">The button only counts duplicates, as on a card fresh from a pack.</param>
    public static RectNode Slot(bool asMeter = false)
    {
        // The bottom inset leaves room for the upgrade button, which is 100 high: of the slot's
        // 450 the face takes 342 as a meter or 330 otherwise, leaving a gap of 8 or 20 above the
        // button.
        Image face = Ui.Card().Set(it => it.BlocksPointer = false).Fill(0, 0, 0, asMeter ? 108 : 120).With(
            Ui.Rays(330, Palette.White).At(0, 30).As(out Image burst),
            Patterns(250).At(0, 30).As(out RectNode patterns),
            Ui.Icon(null, 220).At(0, 34).As(out Image icon),
            Ui.Plate().BottomBand(56, 32, Space.Small).With(Ui.Text("", TextSize.Small).Fill(12, 0, 12, 0).As(out Label name))
                .As(out Image plate),
            LockCover(lockSide: 84).As(out Image locked),
            Frame(Palette.Green).As(out Image frame),
            Level().TopLeft(-Space.Tiny, -Space.Tiny).As(out Captioned level),
            EquipBox().As(out Image equip),
            Ui.Icon(Icons.Tick, 76).TopRight(Space.Tiny, Space.Tiny).As(out Image tick),
            Ui.Tag("t:Common.New").Top(-Space.Small).As(out Captioned isNew));
        // The plate was added just before the lock cover and would be dimmed by it. Taking over
        // the cover's index moves the plate one place up, from 3 to 4, and the cover down to 3, so
        // the name of a locked card stays bright.
        plate.SiblingIndex = locked.SiblingIndex;

        // As a meter the card gets no equip button, so the inactive equip box stays unused. The
        // plate's colour is read here as the normal title background, so a recoloured plate
        // carries through without a second edit.
        return new RectNode("Card").Sized(SlotSize).With(
            face,
            UpgradeButton(new Vector2(SlotSize.X - Space.Small, 100), asMeter).Bottom(0).As(out ThemeButton upgrade),
            new FadeGroup().As(out FadeGroup group),
            new UIOpenDetails().As(out UIOpenDetails openDetails),
            new UICard
            {
                canvasGroup = group,
                displayName = name,
                displayNameBack = plate,
                upgradeCount = level.Label,
                equipIndicator = tick,
                equipIndicator2 = frame,
                openDetails = openDetails,
                btnEquip = asMeter ? null : equip.Require<Button>(),
                background = face,
                icon = icon,
                btnUpgrade = upgrade.Require<UIUpgradeButton>(),
                indicatorNew = isNew,
                burstHightlight = burst,
                backgroundPatterns = patterns.Children,
                titleBackgroundNormal = plate.Color,
                titleBackgroundExclusive = Palette.Purple,
                locked = locked,
            });
    }

    /// <summary>The card equipped in a category with its attributes, driven by a <see cref="UIEquip"/>.</summary>
    /// <param name="preview">Shown in place of the card's picture.</param>
    public static Image Equipped(string category, Action? onClick = null, Image? preview = null) =>
        Ui.Card().Named("Equipped " + category).Sized(488, 540).As(out Image face).With(
            Ui.Glow(380).Top(-Space.Medium),
            Ui.Icon(null, 250).Top(Space.Medium).Set(it => it.Active = preview is null).As(out Image icon),
            preview?.Sized(300).Top(0),
            Ui.Text("", TextSize.Body).TopBand(56, 274, Space.Medium).As(out Label name),
            Level().TopLeft(-Space.Tiny, -Space.Tiny).As(out Captioned level),
            Ui.Well().BottomBand(172, 32, Space.Small).Column(0, Space.Small, stretch: true)
                .With(new UIAttributeHolder { prefabAttribute = new(() => AttributeRow(compact: true)) }.As(out var attributes)),
            new UIEquip
            {
                category = category,
                displayName = name,
                upgradeCount = level.Label,
                background = face,
                icon = icon,
                attributeHolder = attributes,
                onClick = onClick,
            });

    /// <summary>Dims a card that the player does not own.</summary>
    internal static Image LockCover(float lockSide) =>
        new Image(Shapes.Rounded, Palette.Ink.WithAlpha(0.45f)) { BorderScale = 1.3f }.Fill(0, 0, 0, Space.Tiny)
            .With(Ui.Icon(Icons.Lock, lockSide).TopRight(Space.Small, Space.Small));

    /// <summary>
    /// Negative insets push the frame 4 beyond the left, top and right edges, while the bottom
    /// stops 4 short: round a face 316 wide it measures 324.
    /// </summary>
    internal static Image Frame(Color color) => new Image(Shapes.Frame, color).Fill(-4, -4, -4, 4);

    /// <summary>An empty place for the tick, which a tap fills.</summary>
    private static Image EquipBox() =>
        new Image(Shapes.Disc, Palette.Night).Named("EquipBox").Sized(76).TopRight(Space.Tiny, Space.Tiny).Pressable().Inactive()
            .With(Ui.Icon(Icons.Check, 44).At(0, 2).Tinted(Palette.Grey));

    /// <summary>
    /// The text's bottom margin is 8 more than its top one, which lifts the number 4 above the
    /// middle of the emblem.
    /// </summary>
    private static Captioned Level() =>
        new Captioned(Shapes.Emblem, Palette.Blue, Ui.Text("", TextSize.Small).Fill(12, 8, 12, 16)).Sized(92);

    /// <summary>One for each rarity.</summary>
    private static RectNode Patterns(float side) => new("Patterns")
    {
        Ui.Glow(side * 1.2f),
        new Image(Shapes.Rays, Palette.White.WithAlpha(0.6f)).Sized(side * 1.2f),
        new Image(Shapes.Rays, Palette.White.WithAlpha(0.6f)).Sized(side * 1.2f).With(Ui.Icon(Sparkles, side)),
    };

    /// <summary>
    /// A price button with a horizontal fill and a caption on top, driven by the UIUpgradeButton
    /// added to it. Slot and the details popup both fetch that component with Require, so it has to
    /// sit on the button itself.
    /// </summary>
    private static ThemeButton UpgradeButton(Vector2 size, bool asMeter)
    {
        ThemeButton button = Ui.PriceButton(Icons.Coin, size: size).Named("Upgrade").WithGlare();
        // Borrows the button's border scale so that the corners of the fill match those of the
        // button at any size.
        Image fill = new Image(Shapes.Button, Palette.Sky) { FillMode = FillMode.Horizontal, BorderScale = button.BorderScale }
            .Fill();
        // As a meter the enabled colour equals the disabled one, so the button doesn't light up
        // when an upgrade can be had. The negative offset lets the caption stick out 18 above the
        // button's edge.
        button.With(fill, Ui.Text("t:Card.Upgrade", TextSize.Tiny, Palette.Gold).TopBand(32, -18, Space.Large).As(out Label top),
            new UIUpgradeButton
            {
                sprCoin = Icons.Coin,
                sprCard = Icons.Cards,
                colDisabled = Palette.Night,
                colEnabled = asMeter ? Palette.Night : Palette.Green,
                colFree = Palette.Teal,
                button = button.Button,
                uiButton = button.Motion,
                labelPrimary = button.Label,
                labelTop = top,
                icon = button.Icon,
                fillImage = fill,
                showAsMeter = asMeter,
            });
        // The fill was added after the button's own icon and label and would hide them; index 0
        // puts it behind both.
        fill.SiblingIndex = 0;
        return button;
    }

    /// <summary>
    /// One attribute: icon at the left, heading above, bar below. The compact form serves the
    /// equipped card, the tall one the details popup.
    /// </summary>
    private static RectNode AttributeRow(bool compact)
    {
        // The other measures are shares of the height, so both forms keep their proportions. At
        // 100 the heading takes the top 56 and the bar runs from 56 to 90; at 70 they are 39.2 and
        // 39.2 to 63. The indent clears the icon, which is 0.88 of the height.
        float height = compact ? 70 : 100, text = compact ? TextSize.Tiny : TextSize.Body, indent = height + Space.Tiny;
        // The label is flexible and takes the width that the two numbers leave.
        RectNode heading = new RectNode("Heading").Fill(indent, 0, 0, height * 0.44f).Row(Space.Tiny, stretch: true).With(
            Ui.Text("", text).AlignLeft().Flexible().As(out Label label),
            Ui.Text("", text).FitWidth(200).As(out Label value),
            Ui.Text("", text).FitWidth(200).As(out Label comparison));

        // The order of the bars matters: yellow lies over green, so only the part of the next
        // level that exceeds the current one shows green, and the divisions lie over both. In the
        // compact form the green bar starts inactive and is handed to CardBoostPreview as its
        // boost fill.
        return new RectNode("Attribute").Sized(400, height).With(
            Ui.Icon(null, height * 0.88f).Left(0).As(out Image icon),
            heading,
            new Image(Shapes.Pill, Palette.Ink).Fill(indent, height * 0.56f, 0, height * 0.1f).With(
                Bar(Palette.Green).Set(it => it.Active = !compact).As(out Image next),
                Bar(Palette.Yellow).As(out Image current),
                new RectNode("Divisions").Fill(3).Row(stretch: true).As(out RectNode divisions)),
            compact ? new CardBoostPreview { defaultFill = current, boostFill = next } : null,
            new UIAttribute
            {
                icon = icon,
                label = label,
                value = value,
                comparison = comparison,
                comparisonBetter = Palette.Green,
                comparisonWorse = Palette.Red,
                fillUpgrade = next,
                fillCurrent = current,
                dividerCover = divisions,
                prefabDivision = new(() =>
                    new Image(Shapes.Pill, Palette.White.WithAlpha(0.14f)).Fill(2, 0, 2, 0).Inside("Division").Flexible()),
            });

        // The inset of 3 leaves the dark pill visible as a rim round the bar.
        static Image Bar(Color color) => new Image(Shapes.Bar, color) { FillMode = FillMode.Horizontal }.Fill(3);
    }

    /// <summary>
    /// Wraps the child in a node of its own, so that a layout sizes the wrapper and the child keeps
    /// its margins within it. Divisions have margins of 2 at each side, which puts 4 between
    /// neighbours.
    /// </summary>
    private static RectNode Inside(this RectNode child, string name) => new(name) { child };
}
