using System.CommandLine;
using System.Globalization;

namespace Teefolk.Workbench;

/// <summary>
/// <c>flashes [names]</c>: plays every shot of the <c>shots</c> command, draws every frame, and counts the flashes in each
/// area of the view as large as 341 × 256 pixels of a view 960 high: a flash is a pair of opposite swings of the area's
/// mean relative luminance, each of a tenth or more, the darker end below 0.8. More than three in any one second fails.
/// </summary>
internal static class FlashesCommand
{
    public const int MostPerSecond = 3;

    private static readonly Argument<string[]> Names =
        new("names") { Description = "Only shots whose name holds one of these", Arity = ArgumentArity.ZeroOrMore };

    private static readonly Option<float> Seconds =
        new("--seconds") { Description = "How long each scene is watched", DefaultValueFactory = _ => 4 };

    private static readonly Option<DirectoryInfo> Pictures =
        new("--pictures") { Description = "Where to save the frames of the worst second of each shot that fails" };

    public static Command Create()
    {
        var command = new Command("flashes", "Count the flashes of every animation; fail above three a second")
        {
            Names, Seconds, Pictures,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        float seconds = given.GetValue(Seconds);
        var shots = Discovery.Pick(
            GameContent.OpenableScenes.Select(scene => new Shot(scene, scene, (game, _) => game.Run(seconds)))
                .Concat(Discovery.All<IShotList>().SelectMany(list => list.Shots())),
            shot => shot.Name, given.GetValue(Names) ?? [], "shot");
        if (shots.Count == 0) return 1;

        using var studio = new Studio();
        int failed = 0;
        foreach (var shot in shots)
        {
            try
            {
                var worst = Watch(shot, studio);
                bool fails = worst.PerSecond > MostPerSecond;
                if (fails && given.GetValue(Pictures) is { } folder) Picture(shot, studio, worst.Seconds, folder);
                failed += fails ? 1 : 0;
                Console.WriteLine(FormattableString.Invariant($"{(fails ? "FAIL" : "ok  ")} {shot.Name,-44} ") +
                    FormattableString.Invariant($"{worst.PerSecond} flashes a second at {worst.Seconds:0.00} s, {worst.Where}"));
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"{shot.Name}: {failure}");
                failed++;
            }
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Plays the shot again, the same way, and saves every other frame of the second that ended at a moment.</summary>
    private static void Picture(Shot shot, Studio studio, float seconds, DirectoryInfo folder)
    {
        folder.Create();
        using var game = Launch(shot, studio);
        int frame = 0;
        game.Stepped += () =>
        {
            if (Time.RealNow < seconds - 1 || Time.RealNow > seconds || frame++ % 2 != 0) return;
            string name = FormattableString.Invariant($"{shot.Name}-{Time.RealNow:00.000}.png");
            studio.SavePicture(game, Path.Combine(folder.FullName, name));
        };
        shot.Script(game, _ => { }, studio);
    }

    private static TestApp Launch(Shot shot, Studio studio) => studio.Launch(
        shot.Scene, new TestOptions { Seed = 1, Cohort = shot.Cohort, Device = new() { IsDebug = shot.Debug } });

    private static (int PerSecond, float Seconds, string Where) Watch(Shot shot, Studio studio)
    {
        using var game = Launch(shot, studio);
        FlashCounter? counter = null;
        game.Stepped += () =>
        {
            byte[] picture = studio.ReadPicture(game, out int width, out int height);
            counter ??= new FlashCounter(width, height);
            counter.Add(picture, (float)Time.RealNow);
        };
        shot.Script(game, _ => { }, studio);
        return counter?.Worst() ?? (0, 0, "nothing drawn");
    }
}

/// <summary>
/// Follows the mean brightness of overlapping areas of a view, frame by frame, and counts their flashes. Brightness is read
/// two ways, and the worse counts: as relative luminance, and as the luma of the stored colours, which swings further
/// between dark and mid tones.
/// </summary>
internal sealed class FlashCounter
{
    private const float Area = 341f / 960, AreaHigh = 256f / 960;
    private const float Swing = 0.1f, DarkerBelow = 0.8f;

    private static readonly float[][] Scales =
    [
        [.. Enumerable.Range(0, 256).Select(value => ToLinear(value / 255f))],
        [.. Enumerable.Range(0, 256).Select(value => value / 255f)],
    ];

    private readonly int width, height, areaWidth, areaHeight;
    private readonly List<(int X, int Y)> corners = [];
    private readonly Tracker[] trackers;
    private readonly double[] sums;

    public FlashCounter(int width, int height)
    {
        (this.width, this.height) = (width, height);
        (areaWidth, areaHeight) = ((int)MathF.Round(Area * height), (int)MathF.Round(AreaHigh * height));
        int stepX = areaWidth / 4, stepY = areaHeight / 4;
        for (int y = 0; y + areaHeight <= height; y += stepY)
        {
            for (int x = 0; x + areaWidth <= width; x += stepX) corners.Add((x, y));
        }
        trackers = [.. Enumerable.Range(0, Scales.Length * corners.Count).Select(_ => new Tracker())];
        sums = new double[(width + 1) * (height + 1)];
    }

    public void Add(byte[] rgba, float seconds)
    {
        for (int scale = 0; scale < Scales.Length; scale++) Add(rgba, seconds, scale);
    }

    private void Add(byte[] rgba, float seconds, int scale)
    {
        // A table of sums gives the mean of any rectangle in four look-ups.
        var level = Scales[scale];
        int stride = width + 1;
        for (int y = 0; y < height; y++)
        {
            double row = 0;
            for (int x = 0; x < width; x++)
            {
                int at = 4 * (y * width + x);
                row += 0.2126f * level[rgba[at]] + 0.7152f * level[rgba[at + 1]] + 0.0722f * level[rgba[at + 2]];
                sums[(y + 1) * stride + x + 1] = sums[y * stride + x + 1] + row;
            }
        }
        for (int i = 0; i < corners.Count; i++)
        {
            var (x, y) = corners[i];
            double total = sums[(y + areaHeight) * stride + x + areaWidth] - sums[y * stride + x + areaWidth]
                - sums[(y + areaHeight) * stride + x] + sums[y * stride + x];
            trackers[scale * corners.Count + i].Add((float)(total / (areaWidth * areaHeight)), seconds);
        }
    }

    /// <summary>The most flashes in any second of any area, when that second ended, and where the area lies.</summary>
    public (int PerSecond, float Seconds, string Where) Worst()
    {
        var (perSecond, seconds, index) = (0, 0f, 0);
        for (int i = 0; i < trackers.Length; i++)
        {
            var (count, at) = trackers[i].MostInASecond();
            if (count > perSecond) (perSecond, seconds, index) = (count, at, i);
        }
        var (x, y) = corners[index % corners.Count];
        string where = string.Create(
            CultureInfo.InvariantCulture, $"area {areaWidth}×{areaHeight} at {x},{height - y - areaHeight} from the top left");
        return (perSecond, seconds, where);
    }

    /// <summary>A stored colour channel, 0 to 1, as the light it stands for.</summary>
    public static float ToLinear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    /// <summary>Turns a luminance that wobbles into the swings between its turning points.</summary>
    private sealed class Tracker
    {
        private readonly List<float> swings = [];
        private float low = float.MaxValue, high = float.MinValue, from, extreme, extremeAt;
        private int direction;

        public void Add(float luminance, float seconds)
        {
            if (direction == 0)
            {
                (low, high) = (MathF.Min(low, luminance), MathF.Max(high, luminance));
                if (luminance - low >= Swing) (direction, from) = (1, low);
                else if (high - luminance >= Swing) (direction, from) = (-1, high);
                else return;
                (extreme, extremeAt) = (luminance, seconds);
                return;
            }

            if (direction * (luminance - extreme) > 0)
            {
                (extreme, extremeAt) = (luminance, seconds);
            }
            else if (direction * (extreme - luminance) >= Swing)
            {
                // Turned back by a swing's worth: the swing that led to the extreme is over.
                if (MathF.Min(from, extreme) < DarkerBelow) swings.Add(extremeAt);
                (from, direction, extreme, extremeAt) = (extreme, -direction, luminance, seconds);
            }
        }

        /// <summary>A flash is two opposite swings.</summary>
        public (int Count, float At) MostInASecond()
        {
            var (most, at) = (0, 0f);
            for (int first = 0, last = 0; last < swings.Count; last++)
            {
                while (swings[last] - swings[first] >= 1) first++;
                if ((last - first + 1) / 2 > most) (most, at) = ((last - first + 1) / 2, swings[last]);
            }
            return (most, at);
        }
    }
}
