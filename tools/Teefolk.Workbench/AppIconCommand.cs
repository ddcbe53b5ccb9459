using System.Buffers.Binary;
using System.CommandLine;
using SkiaSharp;

namespace Teefolk.Workbench;

/// <summary>
/// <c>app-icon FILE</c>: the game's icon, the window's flag on a tile: as a PNG for a Linux desktop, or for the macOS
/// bundle in every size that Finder shows.
/// </summary>
internal static class AppIconCommand
{
    /// <summary>Each size with the four letters that name its PNG in the file.</summary>
    private static readonly (string Type, int Side)[] Sizes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    private const int ChunkHeader = 8;

    /// <summary>The size that desktops scale from for their menus and docks.</summary>
    private const int DesktopSide = 256;

    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE")
        {
            Description = "packaging/teefolk.png for Linux, packaging/teefolk.icns for macOS",
        };
        var command = new Command("app-icon", "Draw the game's icon") { file };
        command.SetAction(given =>
        {
            var path = given.GetRequiredValue(file).FullName;
            if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                File.WriteAllBytes(path, Tile(DesktopSide));
                return 0;
            }

            var images = Sizes.Select(size => (size.Type, Png: Tile(size.Side))).ToList();
            using var icns = new MemoryStream();
            Chunk(icns, "icns", images.Sum(image => image.Png.Length + ChunkHeader));
            foreach (var (type, png) in images)
            {
                Chunk(icns, type, png.Length);
                icns.Write(png);
            }
            File.WriteAllBytes(path, icns.ToArray());
            return 0;
        });
        return command;
    }

    /// <summary>Four letters and the length of what follows, its header included, in big-endian order.</summary>
    private static void Chunk(Stream icns, string type, int length)
    {
        Span<byte> header = stackalloc byte[ChunkHeader];
        System.Text.Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length + ChunkHeader);
        icns.Write(header);
    }

    /// <summary>The flag on a rounded tile of sky, with the margin that the system's own icons keep.</summary>
    private static byte[] Tile(int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        float margin = side * 0.1f, tile = side - 2 * margin;
        using var green = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, margin), new SKPoint(0, side - margin),
                [new SKColor(0x86, 0xD8, 0xFF), new SKColor(0x2F, 0x86, 0xE0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(SKRect.Create(margin, margin, tile, tile), tile * 0.225f, tile * 0.225f, green);

        int flagSide = (int)(tile * 0.8f);
        var flag = Icons.Flag.Rasterise(flagSide, flagSide);
        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(flag.Width, flag.Height, SKColorType.Rgba8888, SKAlphaType.Premul), flag.Pixels);
        canvas.DrawImage(image, (side - flagSide) / 2f, (side - flagSide) / 2f, new SKSamplingOptions(SKFilterMode.Linear));
        using var snapshot = surface.Snapshot();
        return snapshot.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
