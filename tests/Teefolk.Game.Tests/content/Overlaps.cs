namespace Teefolk.Game.Tests;

/// <summary>Finds texts on the screen canvases that are drawn across another text or an icon.</summary>
internal static class Overlaps
{
    private const float InvisibleAlpha = 0.05f;

    /// <summary>A part drawn later hides what lies behind it from this opacity on.</summary>
    private const float HidingAlpha = 0.5f;

    /// <summary>
    /// The share of a text's letter height that may touch something else: the lines' boxes hold room above and below the
    /// letters themselves.
    /// </summary>
    private const float SpareHeight = 0.25f;

    /// <summary>In canvas units, across: letters' boxes hold a little room at their sides too.</summary>
    private const float SpareWidth = 4;

    private readonly record struct Drawn(Graphic Graphic, Rect Area, float Alpha);

    /// <summary>Each pair is named by the text and what it covers or is covered by.</summary>
    public static IEnumerable<string> Find()
    {
        var drawn = new List<Drawn>();
        foreach (var canvas in Canvas.All.Where(canvas => !canvas.IsInWorld))
            Gather(canvas, 1, new Rect(0, 0, Screen.Width, Screen.Height), drawn);

        float scale = Screen.Height / Canvas.ReferenceHeight;
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].Graphic is not Label label) continue;
            for (int j = 0; j < drawn.Count; j++)
            {
                if (j == i || (drawn[j].Graphic is Label && j < i) || !IsObstacle(drawn[j], label)) continue;
                Rect touch = drawn[i].Area.Intersect(drawn[j].Area);
                float spareHeight = SpareHeight * scale * MathF.Min(label.ShownFontSize, LetterHeight(drawn[j].Graphic));
                if (touch.IsEmpty || touch.Width <= SpareWidth * scale || touch.Height <= spareHeight) continue;
                if (IsHidden(drawn, Math.Min(i, j), Math.Max(i, j), touch)) continue;
                yield return $"{label.Path} \"{label.PlainText}\" overlaps {Describe(drawn[j].Graphic)}";
            }
        }
    }

    private static float LetterHeight(Graphic graphic) => graphic is Label other ? other.ShownFontSize : float.PositiveInfinity;

    private static string Describe(Graphic graphic) =>
        graphic is Label other ? $"{other.Path} \"{other.PlainText}\"" : $"icon {graphic.Path}";

    /// <summary>Another text, or a clear picture that neither holds the text nor lies under it as its plate.</summary>
    private static bool IsObstacle(Drawn other, Label label) => other.Graphic switch
    {
        Label text => !label.IsWithin(text) && !text.IsWithin(label),
        Image icon => IsIcon(icon) && other.Alpha >= HidingAlpha && !label.IsWithin(icon) && !Contains(other.Area, Letters(label)),
        _ => false,
    };

    /// <summary>Icons that fly to a counter or a row cross whatever lies on their way.</summary>
    private static bool IsInFlight(Node node) => node.Get<CollectUI>() is not null || node.Get<Trophy>() is not null;

    /// <summary>
    /// A picture with a shape of its own, unlike panels, plates and gradients, and unlike a live view of a model, which
    /// leaves room around it.
    /// </summary>
    private static bool IsIcon(Image image) => image.Sprite is { Border: 0 } sprite
        && (sprite.Style & (SpriteStyle.Opaque | SpriteStyle.Stretched)) == 0 && !IsLight(sprite)
        && image.Get<UI3DRenderer>() is null;

    /// <summary>Glows and rays fade out towards their edges, and lie under texts to light them.</summary>
    private static bool IsLight(Sprite sprite) => sprite == Shapes.Glow || sprite == Shapes.Rays;

    /// <summary>Whether something drawn between the two covers the place where they meet.</summary>
    private static bool IsHidden(List<Drawn> drawn, int below, int above, Rect touch)
    {
        for (int k = below + 1; k < above; k++)
        {
            if (drawn[k].Graphic is Image && drawn[k].Alpha >= HidingAlpha && Contains(drawn[k].Area, touch)) return true;
        }
        return false;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        outer.Intersect(inner) is var common && common.Width >= inner.Width - 0.5f && common.Height >= inner.Height - 0.5f;

    private static void Gather(Node node, float alpha, Rect clip, List<Drawn> drawn)
    {
        alpha *= node.Get<FadeGroup>() is { Enabled: true } group ? group.Alpha : 1;
        if (alpha < InvisibleAlpha || clip.IsEmpty || node.LocalScale.X * node.LocalScale.Y == 0 || IsInFlight(node)) return;

        if (node is Graphic { Visible: true } graphic && graphic.Alpha * alpha >= InvisibleAlpha)
        {
            Rect area = (graphic switch
            {
                Label label when label.PlainText.Trim().Length > 0 => Letters(label),
                Label => default,
                Image image => Shown(image),
                _ => default,
            }).Intersect(clip);
            if (!area.IsEmpty) drawn.Add(new Drawn(graphic, area, graphic.Alpha * alpha));
        }

        if (node is RectNode { ClipsChildren: true } mask) clip = clip.Intersect(mask.ScreenArea);
        foreach (var child in node.Children)
        {
            if (child.Active && child is not Canvas) Gather(child, alpha, clip, drawn);
        }
    }

    private static Rect Letters(Label label) => OnScreen(label, label.TextArea);

    /// <summary>The part of its rectangle that a picture fills when it keeps its sprite's shape.</summary>
    private static Rect Shown(Image image)
    {
        Rect area = image.Area;
        if (image.KeepsAspect && IsIcon(image) && image.Sprite!.Size is { X: > 0, Y: > 0 } size)
        {
            Vector2 half = size * MathF.Min(area.Width / size.X, area.Height / size.Y) / 2;
            area = Rect.Between(area.Center - half, area.Center + half);
        }
        return OnScreen(image, area);
    }

    private static Rect OnScreen(RectNode node, Rect local)
    {
        Matrix4x4 world = node.WorldMatrix;
        Vector2 centre = Vector2.Transform(local.Center, world);
        Vector2 size = Vector2.Abs(new Vector2(world.M11, world.M12)) * local.Width
            + Vector2.Abs(new Vector2(world.M21, world.M22)) * local.Height;
        return new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }
}
