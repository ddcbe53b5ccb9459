/*
 * Supplies the two halves of the skins tab: a preview of one skin with its actions, and the grid
 * of skin cards beneath it. EquipmentScreen stacks both in one section and lends its showcase
 * frame and its list layout, so they line up with the other tabs. The widgets are handed to
 * UISelectedSkin and UISkinCard, which fill in names, rarities and states.
 */
namespace Teefolk.Content;

/// <summary>The skins section of the equipment tab.</summary>
internal static class SkinWidgets
{
    /// <summary>
    /// Together with the stage's 520 this takes 960 of the page's width; the rest is the gap
    /// between them.
    /// </summary>
    private const float SideWidth = 440;

    private static readonly Vector2 CardSize = new(232, 290);

    public static Scroller List() => EquipmentScreen.List(4, CardSize).Holding(new UISkinPanel { prefabCard = new(Card) });

    public static RectNode Preview()
    {
        var actionSize = new Vector2(SideWidth, 120);
        // The equip button and the two status wells have one size, so whichever is shown looks the
        // same in the column, and the flexible spacer pushes them down. The view frames 4.2 units
        // about its origin, from -2.1 to 2.1, so lowering the character by 1.75 puts its origin
        // 0.35 above the lower edge.
        return EquipmentScreen.Showcase().With(
            Ui.Card().Sized(520, EquipmentScreen.ShowcaseHeight).Left(0).As(out Image stage).With(
                Ui.Rays(500),
                ModelView.Empty(height: 4.2f, pixels: 384).Sized(440).Top(0).As(out Image view),
                Ui.Button("t:Equipment.Browse", ShowroomScene.Open, Palette.Purple, Icons.Refresh,
                    ButtonSize.Small with { X = 380 })
                    .Bottom(Space.Medium)),
            new RectNode("About").Sized(SideWidth, EquipmentScreen.ShowcaseHeight).Right(0).Column(Space.Tiny, stretch: true)
                .With(
                    Ui.Title().As(out Label name),
                    Ui.Text("", TextSize.Body, Palette.Mist).As(out Label rarity),
                    Ui.Spacer().Flexible(),
                    Ui.Button("t:Generic.Equip", size: actionSize).WithGlare().As(out ThemeButton use),
                    Status(Icons.Tick, "t:Generic.Selected", actionSize).As(out Image selected),
                    Status(Icons.Lock, "t:Common.Locked", actionSize).As(out Image locked),
                    Ui.Spacer(Space.Tiny),
                    MoreSkins()),
            new UISelectedSkin
            {
                view = view.Require<UI3DRenderer>(),
                model = new(() => new Node { Golfers.Character().At(0, -1.75f, 0).Turned(0, 14, 0) }),
                displayNameText = name,
                rarityText = rarity,
                rarityBackground = stage,
                btnUse = use.Button,
                selected = selected,
                locked = locked,
            });
    }

    /// <summary>
    /// A well in place of a button, so a skin already selected or still locked offers nothing to
    /// press.
    /// </summary>
    private static Image Status(Sprite icon, string text, Vector2 size) =>
        Ui.Well().Sized(size).With(Ui.Amount(icon, text, TextSize.Body).Fill(Space.Small));

    private static Image MoreSkins()
    {
        const float Side = 120;
        // Places run from -2 to 1, which gives offsets of -240, -120, 0 and 120. The four faces
        // span 480, twice the width given to ScrollSkinImages, so change count, side and width
        // together.
        Image[] faces = [.. Enumerable.Range(-2, 4).Select(place => Ui.Icon(null, Side).At(place * Side, 0))];
        // Clipping hides the faces that scroll past the band's edges.
        return new Image(Shapes.Button, Palette.Pink).Sized(SideWidth, 210).Pressable(UISelectedSkin.GetNewSkins).With(
            new RectNode("Faces") { faces, new ScrollSkinImages { images = faces, width = 2 * Side, scrollSpeed = 40 } }
                .TopBand(Side, 12, Space.Medium).Clipped(),
            Ui.Text("t:Equipment.GetSkins").BottomBand(56, 28, Space.Medium));
    }

    /// <summary>
    /// The whole face is the preview button. The name plate follows the lock cover here, so it is
    /// drawn over the dimming and needs no reordering as in CardWidgets.Slot.
    /// </summary>
    private static Node Card() => Ui.Card().Sized(CardSize).Pressable().As(out Image face).With(
        Ui.Glow(220).At(0, 30),
        Ui.Icon(null, 204).Top(Space.Small).As(out Image icon),
        CardWidgets.LockCover(lockSide: 60).As(out Image locked),
        Ui.Plate().BottomBand(48, 30, Space.Small)
            .With(Ui.Text("", TextSize.Tiny).Fill(Space.Tiny, 0, Space.Tiny, 0).As(out Label name)),
        CardWidgets.Frame(Palette.White).As(out Image frame),
        Ui.Icon(Icons.Tick, 68).TopRight(0, 0).As(out Image tick),
        new UISkinCard
        {
            displayName = name,
            equipIndicator = tick,
            equipPreviewIndicator = frame,
            rarityBackground = face,
            icon = icon,
            btnPreview = face.Require<Button>(),
            locked = locked,
        });
}
