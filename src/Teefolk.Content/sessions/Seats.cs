/*
 * Lays out the seats as two identical grids, one over the other: "Free" holds a placeholder for
 * every seat, and "Taken" starts empty as the holder for players' plates. UIMatchmaking receives
 * that holder together with Plate as its template. The same seats serve the party, without a
 * status label, and the staging screen, with one.
 */
namespace Teefolk.Content;

/// <summary>The four seats of a session, each covered by a player's plate once it is taken.</summary>
internal static class Seats
{
    private const int Count = 4, Columns = 2;
    private const float Width = 460, Height = 440;

    /// <summary>
    /// The factor 2 stands for both the columns and the rows, 4 seats / 2 columns = 2. Changing
    /// Count or Columns means changing this size too.
    /// </summary>
    private static readonly Vector2 Size = new(2 * Width + Space.Large, 2 * Height + Space.Large);

    /// <summary>
    /// A status label also means that a search is on: the last seat, index 3, then flickers through
    /// rivals instead of showing a question mark. Without one, all four show the question mark.
    /// </summary>
    public static RectNode Build(Label? status = null) => new RectNode("Seats").Sized(Size).With(
        SeatGrid("Free")
            .With(Enumerable.Range(0, Count).Select(seat => FreeSeat(searching: status is not null && seat == Count - 1))),
        SeatGrid("Taken").As(out var holder),
        new UIMatchmaking { lblStatus = status, trsPlayerHolder = holder, pfbPlayerPlate = new(Plate) });

    private static RectNode SeatGrid(string name) => Ui.Group(name).Grid(Columns, Width, Height, Space.Large);

    private static Image FreeSeat(bool searching) => Ui.Well(Palette.Night.WithAlpha(0.45f)).With(
        searching ? RivalFlicker.Build() : Ui.Icon(Icons.Question, 150).Tinted(Palette.White.WithAlpha(0.35f)).Pulsing());

    /// <summary>
    /// The tick starts inactive, and PlayerPlate gets references to the parts that differ between
    /// players. The portrait and name are blank until then.
    /// </summary>
    private static Node Plate() => Ui.Card().Named("Plate").PopsIn().Sounding(Sounds.Seat).As(out var card).With(
        Ui.Glow(380).At(0, 50),
        Ui.Icon(Icons.Person, 280).Top(Space.Large, Space.Medium).As(out var portrait),
        Ui.Plate().BottomBand(84, 44, Space.Medium)
            .With(Ui.Name().Named("Name").Fill(Space.Medium, 4, Space.Medium, 4).As(out var name)),
        Ui.Counter(Icons.Trophy).Named("Skill").Sized(190, 72).Scaled(0.7f).TopLeft(Space.Tiny, Space.Small).As(out var skill),
        Ui.Tag("t:Generic.You", Palette.Yellow).BottomLeft(-Space.Small, 140).As(out var ownTag),
        new Image(Shapes.Disc, Palette.Green).Named("ReadyCard").Sized(120).TopRight(-Space.Small, -Space.Small).Inactive()
            .PopsIn().Sounding(Sounds.Collect).With(Ui.Icon(Icons.Check, 70).At(0, 6)).As(out var ready),
        new PlayerPlate
        {
            background = card,
            portrait = portrait,
            nameLabel = name,
            skill = skill,
            number = skill.Label,
            readyCard = ready,
            ownTag = ownTag,
        });
}
