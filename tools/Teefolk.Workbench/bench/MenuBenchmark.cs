namespace Teefolk.Workbench;

/// <summary>For each page of the menu: the longest frame when it first opens, then the time and the garbage of an idle frame.</summary>
internal sealed class MenuBenchmark : IBenchmark
{
    private const int Frames = 120;

    public IEnumerable<Figure> Measure()
    {
        Artwork.PrepareInBackground().Join();
        using var studio = new Studio();
        using var game = studio.Launch(scene: null);
        game.OpenMenu();
        foreach (string page in (string[])["Menu.Home", "Menu.Shop", "Menu.Season", "Menu.Social", "Menu.Equipment", "Equipment.Skins"])
        {
            game.Tap(page);
            string name = "menu." + page.Split('.')[1].ToLowerInvariant();
            yield return new(name + ".stall", Play().Longest, "ms");
            yield return new(name + ".frame", Play().Mean, "ms");

            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(Frames);
            yield return new(name + ".garbage", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames, "B/step");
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
