/*
 * Opens each scene of the catalogue in a game of its own and times frames, a step and a draw
 * together, in two runs. The first run starts right after the load and gives the longest frame;
 * the second continues in the same game and gives the mean, so their order matters.
 */
namespace Teefolk.Workbench;

/// <summary>For every scene, the longest frame while it opens, and the cost of a whole frame once it stands.</summary>
internal sealed class ScreenBenchmark : IBenchmark
{
    private const int OpeningFrames = 60;
    private const int SteadyFrames = 120;

    public IEnumerable<Figure> Measure()
    {
        using var studio = new Studio();
        Artwork.PrepareInBackground().Join();
        foreach (string scene in GameContent.Catalog.SceneNames)
        {
            using var game = studio.Launch(scene: null);
            // One frame is drawn before the load, so the work of a game's very first draw stays
            // out of the stall.
            studio.Draw(game);
            Scenes.Load(scene);
            yield return new($"screen.{scene}.stall", Play(OpeningFrames).Longest, "ms");
            yield return new($"screen.{scene}.frame", Play(SteadyFrames).Mean, "ms");

            Timings Play(int frames)
            {
                var times = new Timings();
                for (int frame = 0; frame < frames; frame++)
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
}
