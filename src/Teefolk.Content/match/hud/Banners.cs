namespace Teefolk.Content;

/// <summary>The announcements of a match. All start switched off, and pop in when shown, one at a time on the display.</summary>
internal static class Banners
{
    /// <summary>Of a banner with its emblem over it.</summary>
    public const float Height = 280;

    public static RectNode Qualified() => Verdict("t:Game.Qualified", Palette.Green, Icons.Check).Sounding(Sounds.Qualified);

    public static RectNode Eliminated() => Verdict("t:Game.Eliminated", Palette.Red, Icons.Close).Sounding(Sounds.Eliminated);

    public static RectNode Won() => Banner(Palette.Yellow, "t:Game.Winner", Ui.Icon(Icons.Crown, 190).Pulsing())
        .With(new VsText { speed = 2, angle = 4 })
        .Sounding(Sounds.Fanfare);

    public static RectNode Placed(out Label place) => Banner(
        Palette.Red,
        "t:Game.Eliminated",
        new Image(Shapes.Disc, Palette.Navy).Sized(180).With(Ui.Title().Fill(14, 0, 14, 12).As(out place)));

    private static RectNode Verdict(string text, Color color, Sprite icon) =>
        Banner(color, text, new Image(Shapes.Disc, color).Sized(150).With(Ui.Icon(icon, 96).At(0, 6)));

    private static RectNode Banner(Color color, string text, RectNode emblem) => new RectNode("Banner")
    {
        emblem.Bottom(126),
        Ui.Header(text, color, 820).Bottom(0),
        new Announcement(),
    }.Sized(820, Height).Inactive().PopsIn();
}
