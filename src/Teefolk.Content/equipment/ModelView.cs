namespace Teefolk.Content;

/// <summary>Images that show a live 3D model.</summary>
public static class ModelView
{
    private const float FieldOfView = 24;

    /// <summary>An image with a <see cref="UI3DRenderer"/>, framing that height about the origin of what it is given.</summary>
    public static Image Empty(float height, int pixels = 256)
    {
        float distance = height / 2 / MathF.Tan(FieldOfView / 2 * Maths.DegToRad);
        var image = new Image { Name = "ModelView" };
        return image.With(new UI3DRenderer
        {
            rawImage = image,
            textureSize = pixels,
            cameraRig = new(() => new Node("PreviewRig")
            {
                new UI3DRendererCam(),
                new Node("Camera") { new Camera { FieldOfView = FieldOfView, Far = 2 * distance, Background = Color.Clear } }
                    .At(0, 0, -distance),
            }),
        });
    }

    public static Image Of(Func<Node> model, float height, int pixels = 256) =>
        Empty(height, pixels).With(new UI3DRendererAutoSetup { goToRender = new(model) });

    /// <summary>Turns what it holds slowly about its own vertical.</summary>
    public static Node Turntable(Node model) =>
        new("Turntable") { new Turning(Vector3.Up * 50), new Outline { Color = Palette.Ink, Width = 30 }, model };
}
