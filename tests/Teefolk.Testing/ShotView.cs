namespace Teefolk.Testing;

/// <summary>
/// What the player must see of a shot to come, read off the frame as it stands: the flags and the landing marker in view,
/// below the pieces that the display keeps along the top of the view and under none of them, and the ring round the ball;
/// and, then as at any other moment of play, every name over a golfer or a ball clear of what is read over the course.
/// </summary>
public static class ShotView
{
    /// <summary>How far the ball may be from the middle of the ring, as a share of half the width of the area that takes the press.</summary>
    private const float RingSlack = 0.3f;

    /// <summary>Everything wrong with the view of the followed golfer's shot in this frame, names and all, or nothing.</summary>
    public static List<string> Faults()
    {
        var faults = CoveredNames();
        if (Camera.Main is not { } camera || GolfCameraController.Instance?.player is not { golfBall: { hit: false } ball } golfer)
            return faults;

        foreach (var flag in FlagTops()) Check(camera, "the flag", flag, faults);
        if (golfer.aimer is { } aimer && aimer.IsShowing() && aimer.aimerEnd is { IsLive: true } end && end.GetInChildren<LandingMarker>() is { } marker)
        {
            var box = marker.Extent;
            Check(camera, "the landing marker", box.Center with { Y = box.Max.Y }, faults);
        }

        if (RingOffTheBall(camera, ball) is { } off) faults.Add(off);
        return faults;
    }

    /// <summary>The top of each flag of the course, or of the practice hole's.</summary>
    public static List<Vector3> FlagTops() => [.. Pins().Select(pin => pin.Node.GetAllInChildren<MeshRenderer>()
        .Aggregate(Bounds.Empty, (box, part) => box.Including(part.Bounds))).Select(box => box.Center with { Y = box.Max.Y })];

    /// <summary>The pin of each green of the course, or of the practice hole.</summary>
    public static List<Pin> Pins() => PracticeHole.Current is { } practice ? [practice.green.pin]
        : RandomMapSelector.Instance.currentMapInstance is not { } map ? []
        : [.. map.greenSelectors.Where(selector => selector.green is not null).Select(selector => selector.green!.pin)];

    /// <summary>What is drawn over the screen at a point: a picture or a text of the screen's own canvases.</summary>
    public static Graphic? Covering(Vector2 point) => Shown().FirstOrDefault(graphic => graphic.ScreenArea.Contains(point));

    /// <summary>
    /// A point in view across it must be below the view's top and under none of the pieces that the display keeps along the
    /// top, a text by its characters rather than its box.
    /// </summary>
    private static void Check(Camera camera, string what, Vector3 point, List<string> faults)
    {
        if (camera.WorldToViewport(point) is not { Z: > 0, X: > 0 and < 1 } seen) return;

        var at = camera.WorldToScreen(point).XY;
        if (seen.Y >= 1) faults.Add($"{what} at {point} stands above the view");
        else if (Shown().FirstOrDefault(piece => AlongTheTop(piece) && Area(piece).Contains(at)) is { } covering)
            faults.Add($"{covering.Path} covers {what} at {point}");
        else if (Scenes.FindAll<NameTag>().FirstOrDefault(tag => TagArea(camera, tag.text).Contains(at)) is { } tag)
            faults.Add($"the name \"{tag.text.Text}\" covers {what} at {point}");
    }

    /// <summary>
    /// Each name drawn under a callout or a banner, a piece of the display that stands over the course, or the points that float
    /// up from a ball: a name half hidden reads as another name, and the sign over it as a muddle.
    /// </summary>
    public static List<string> CoveredNames()
    {
        if (Camera.Main is not { } camera) return [];

        var signs = Shown().Where(piece => piece.GetInParents<Announcement>() is not null || piece.GetInParents<Overlay>() is not null)
            .Select(piece => (What: piece.Path, Area: Area(piece)))
            .Concat(Scenes.FindAll<FloatingText>().Select(sign => sign.text)
                .Select(text => (What: $"the sign \"{text.Text}\"", Area: TagArea(camera, text))))
            .Concat(Scenes.FindAll<PrizeSign>().Where(sign => sign.board is { IsLive: true, WorldScale.X: > 0.001f })
                .Select(sign => (What: "a target's prize", Area: camera.ScreenArea(sign.board.WorldBounds))))
            .ToList();
        return
        [
            .. from tag in Scenes.FindAll<NameTag>()
               let name = TagArea(camera, tag.text)
               from sign in signs
               where name.Width > 0 && sign.Area.Overlaps(name)
               select $"{sign.What} covers the name \"{tag.text.Text}\"",
        ];
    }

    /// <summary>Where a name over a golfer or a ball is drawn on the screen, or nowhere while it has shrunk away.</summary>
    private static Rect TagArea(Camera camera, Label name)
    {
        if (name is not { IsLive: true, Visible: true, Text.Length: > 0 } || name.WorldScale.X <= 0.001f) return Rect.Between(Vector2.Zero, Vector2.Zero);

        var half = name.PreferredSize * name.WorldScale.XY / 2;
        var ends = new[] { -1, 1 }.SelectMany(x => new[] { -1, 1 }.Select(y =>
            camera.WorldToScreen(name.Position + camera.Node.Right * (x * half.X) + camera.Node.Up * (y * half.Y)).XY)).ToList();
        return Rect.Between(ends.Aggregate(Vector2.Min), ends.Aggregate(Vector2.Max));
    }

    private static IEnumerable<Graphic> Shown() => Canvas.All.Where(canvas => !canvas.IsInWorld)
        .SelectMany(canvas => canvas.Tree()).OfType<Graphic>()
        .Where(graphic => graphic is { IsLive: true, Visible: true, Alpha: > 0.1f } and not Label { Text.Length: 0 });

    private static Rect Area(Graphic piece) => piece is Label text ? Overlay.Inked(text) : piece.ScreenArea;

    private static bool AlongTheTop(Graphic piece) => Area(piece).Max.Y >= Screen.Height * (1 - Overlay.TopShare);

    /// <summary>Before the press, the ring that takes it must stand round the ball.</summary>
    private static string? RingOffTheBall(Camera camera, GolfBall ball)
    {
        if (Scenes.Find<AimerInput>() is not { joystickContainer: { IsLive: true } ring, touchArea: RectNode area }
            || area.LocalScale.X < 1)
            return null;

        var (seen, reach) = (camera.WorldToScreen(ball.Node.Position).XY, area.ScreenArea.Width / 2);
        var off = Vector2.Distance(seen, ring.Position.XY);
        return off <= RingSlack * reach ? null : $"the ring stands {off:0} pixels from the ball, beyond {RingSlack * reach:0} {ring.Position} {area.ScreenArea} {seen} {Screen.Size} {ring.LocalScale} {area.LocalScale}";
    }
}
