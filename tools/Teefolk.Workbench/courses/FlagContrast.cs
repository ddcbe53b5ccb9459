namespace Teefolk.Workbench;

/// <summary>
/// How well each flag in view stands out from what lies behind it, read off the screen: the frame is drawn with the flag
/// and without it, and each pixel that the flag changes is weighed by how far its brightness lies from what it covers.
/// Brightness rather than hue, since a small thing far off is found by it, and by players who tell few colours apart.
/// </summary>
internal static class FlagContrast
{
    /// <summary>
    /// The least ratio of brightness between a flag's pixel and the one it covers, (lighter + 0.05) / (darker + 0.05), at
    /// which the usual guidance for icons and other small graphics holds them told apart at a glance.
    /// </summary>
    public const float Ratio = 3;

    /// <summary>
    /// The least share of a flag's pixels that must stand <see cref="Ratio"/> off what they cover: a band about the cloth
    /// as wide as a quarter of it, which at the flag's least size is a pixel or two all round, reads as its outline.
    /// </summary>
    public const float LeastShare = 0.25f;

    /// <summary>Fewer pixels than this are a flag all but hidden, which is too little to weigh.</summary>
    private const int FewestPixels = 24;

    /// <summary>A flag's pixels differ from what they cover where a channel moves by more than this.</summary>
    private const int Changed = 6;

    /// <summary>Each flag of the frame that does not stand out from what lies behind it.</summary>
    public static IEnumerable<string> Faults(Studio studio, TestApp game) => Measure(studio, game)
        .Where(flag => flag.Pixels >= FewestPixels && flag.Clear < LeastShare * flag.Pixels)
        .Select(flag => $"the flag at {flag.Top} stands out from what lies behind it in {flag.Clear} of its {flag.Pixels} pixels");

    /// <summary>Each flag of the course that the frame shows: how many pixels it changes, and how many of them by <see cref="Ratio"/>.</summary>
    private static List<(Vector3 Top, int Pixels, int Clear)> Measure(Studio studio, TestApp game)
    {
        var seen = new List<(Vector3, int, int)>();
        byte[] drawn = studio.ReadPicture(game, out _, out _);
        foreach (var (pin, top) in ShotView.Pins().Zip(ShotView.FlagTops()))
        {
            // The cloth alone: the pole is too thin to be found by from afar.
            var parts = (pin.flag ?? pin.Node).GetAllInChildren<MeshRenderer>().Where(part => part.Enabled && part.Node != pin.flag).ToList();
            foreach (var part in parts) part.Enabled = false;
            byte[] behind = studio.ReadPicture(game, out _, out _);
            foreach (var part in parts) part.Enabled = true;

            var (pixels, clear) = (0, 0);
            for (int at = 0; at < drawn.Length; at += 4)
            {
                if (Math.Abs(drawn[at] - behind[at]) <= Changed && Math.Abs(drawn[at + 1] - behind[at + 1]) <= Changed
                    && Math.Abs(drawn[at + 2] - behind[at + 2]) <= Changed)
                    continue;

                pixels++;
                var (lighter, darker) = (Luminance(drawn, at), Luminance(behind, at));
                if (lighter < darker) (lighter, darker) = (darker, lighter);
                if ((lighter + 0.05f) / (darker + 0.05f) >= Ratio) clear++;
            }

            if (pixels > 0) seen.Add((top, pixels, clear));
        }

        return seen;
    }

    private static float Luminance(byte[] rgba, int at) => 0.2126f * FlashCounter.ToLinear(rgba[at] / 255f)
        + 0.7152f * FlashCounter.ToLinear(rgba[at + 1] / 255f) + 0.0722f * FlashCounter.ToLinear(rgba[at + 2] / 255f);
}
