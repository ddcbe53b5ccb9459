namespace Teefolk.Workbench;

/// <summary>For each page of the menu: the longest frame when it first opens, then the time of an idle frame.</summary>
internal sealed class MenuBenchmark : IBenchmark
{
    private const int Frames = 120;

    /// <summary>The controls that lead from page to page.</summary>
    public static IReadOnlyList<string> Pages { get; } =
        ["Menu.Home", "Menu.Shop", "Menu.Season", "Menu.Social", "Menu.Equipment", "Equipment.Skins"];

    public static string NameOf(string page) => "menu." + page.Split('.')[1].ToLowerInvariant();

    public IEnumerable<Figure> Measure()
    {
        Artwork.PrepareInBackground().Join();
        using var studio = new Studio();
        using var game = studio.Launch(scene: null);
        game.OpenMenu();
        foreach (string page in Pages)
        {
            game.Tap(page);
            string name = NameOf(page);
            yield return new(name + ".stall", Play().Longest, "ms");
            yield return new(name + ".frame", Play().Mean, "ms");
        }

        Timings Play()
        {
            var times = new Timings();
            for (int frame = 0; frame < Frames; frame++)
            {
                times.Measure(() =>
                {
                    game.Step();
                    studio.Draw(game);
                });
            }
            return times;
        }
    }
}
