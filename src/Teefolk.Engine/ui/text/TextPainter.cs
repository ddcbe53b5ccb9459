/*
 * Turns a label whose TextBlock already holds its letters, lines and scale into a picture. Paint
 * sizes the picture and sets the canvas so that PaintLayer can work in the block's unshrunk units.
 * Each PaintLayer call walks the same lines and letters, so the layers register exactly, and later
 * calls cover earlier ones. The block needs at least one letter, as the first one's face creates
 * the font.
 */
using SkiaSharp;

namespace Teefolk.Engine;

/// <summary>Paints a label's text: the outline's drop, the outline, then the letters.</summary>
internal static class TextPainter
{
    /// <summary>A round-joined stroke of this many ems turns the main face into a cartoon face.</summary>
    private const float Thickening = 0.04f;

    /// <summary>Where the baseline lies below a line's top, in ems, so that capitals are centred.</summary>
    private const float Baseline = 0.865f;
    /// <summary>
    /// In ems: capitals span 0.135 to 0.865 of a line, leaving equal room above and below.
    /// </summary>
    private const float CapHeight = 0.73f;
    private const float DropPerOutline = 0.7f;

    /// <summary>The room around the block that accents, descenders and the outline need.</summary>
    public static float Margin(Label label) => (label.FontSize * 0.2f + label.OutlineWidth * 2) * label.Block.Scale;

    public static Picture Paint(Label label, float pixelsPerUnit)
    {
        TextBlock block = label.Block;
        float margin = Margin(label);
        Vector2 size = (block.Size + new Vector2(2 * margin)) * pixelsPerUnit;
        return Picture.Paint((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), canvas =>
        {
            canvas.Translate(margin * pixelsPerUnit, margin * pixelsPerUnit);
            // Scaled after the translation, because the margin already includes the block's scale.
            canvas.Scale(pixelsPerUnit * block.Scale);
            if (label.OutlineWidth > 0 && label.OutlineColor.A > 0)
            {
                PaintLayer(canvas, label, isOutline: true, label.OutlineWidth * DropPerOutline);
                PaintLayer(canvas, label, isOutline: true, 0);
            }

            PaintLayer(canvas, label, isOutline: false, 0);
        });
    }

    private static void PaintLayer(SKCanvas canvas, Label label, bool isOutline, float drop)
    {
        TextBlock block = label.Block;
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        using SKFont font = Typefaces.CreateFont(block.Letters[0].Glyph.Face, label.FontSize);
        using var builder = new SKTextBlobBuilder();
        float bottom = 0;
        foreach (TextLine line in block.Lines)
        {
            bottom += line.Height * (bottom > 0 ? TextBlock.LineSpacing : 1);
            // Size is shrunk but line widths are not, hence the division. In an unshrunk block 200
            // wide, a centred line of 120 starts at 40.
            float x = (block.Size.X / block.Scale - line.Width) * label.Alignment.X;
            using SKShader? fade = isOutline || label.BottomColor is not { } low ? null : SKShader.CreateLinearGradient(
                new(0, -label.FontSize * CapHeight), new(0, 0), [ToSkia(label.Color), ToSkia(low)], null, SKShaderTileMode.Clamp,
                SKMatrix.CreateTranslation(0, bottom - line.Height * (1 - Baseline)));
            // A shader replaces the paint's colour but keeps its alpha, so under a gradient a
            // letter's own colour does not show.
            paint.Shader = fade;
            for (int i = line.Start; i < line.End; i++)
            {
                Letter letter = block.Letters[i];
                (font.Typeface, font.Size) = (letter.Glyph.Face, letter.Size);
                // Half of a stroke falls inside the letter's edge, so the outline's width is
                // doubled.
                paint.StrokeWidth = (letter.Glyph.IsFallback ? 0 : letter.Size * Thickening)
                    + (isOutline ? 2 * label.OutlineWidth : 0);
                // A stroke of zero width would still draw a hairline.
                paint.Style = paint.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                paint.Color = (isOutline ? ToSkia(label.OutlineColor) : letter.Color ?? ToSkia(label.Color))
                    .WithAlpha(letter.Alpha);
                builder.AddRun([letter.Glyph.Id], font, default);
                using SKTextBlob? blob = builder.Build();
                if (blob is not null)
                    canvas.DrawText(blob, x, bottom - line.Height * (1 - Baseline) + drop, paint);
                x += letter.Advance;
            }
        }
    }

    /// <summary>
    /// Drops the colour's alpha; the letter's alone sets the opacity.
    /// </summary>
    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B);
}
