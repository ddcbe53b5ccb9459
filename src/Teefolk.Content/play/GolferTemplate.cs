namespace Teefolk.Content;

/// <summary>A golfer: the character at the ball's left with its club, the signs over its head, and both shot previews.</summary>
internal static class GolferTemplate
{
    private const float NameHeight = 3.6f;
    private const float ArrowHeight = 3.95f;

    /// <summary>A little more than true: stepped physics drops a ball slightly sooner than the ideal curve does.</summary>
    private const float PreviewGravity = 9.9f;

    private static readonly Texture Target = Stamps.Paint(128, 128, point =>
    {
        var radius = point.Length();
        var marks = MathF.Min(MathF.Abs(radius - 0.82f) - 0.11f, radius - 0.2f);
        var color = Color.Lerp(Palette.Ink, Color.White, Stamps.Edge(marks, 0.04f));
        return color.WithAlpha(MathF.Max(Stamps.Edge(marks - 0.05f, 0.04f), 0.35f * Stamps.Edge(radius - 0.8f, 0.04f)));
    });

    public static Node Build()
    {
        var club = new GolfClub { model = ClubModels.Build(ClubModels.Ids.First()) };
        var character = Golfers.Character().Holding(new Node("Club") { club, club.model });
        character.At(-PlayerController.StanceOffset, 0, 0).Turned(0, 90, 0);

        return new Node("Golfer")
        {
            new NetworkObject(),
            new PoseSync(),
            new Node("Rotate")
            {
                character,
                new Node("Signs") { OverheadSigns.NameTag(0, out var nameText).At(0, NameHeight, 0) }
                    .With(OverheadSigns.Arrow().At(0, ArrowHeight, 0).As(out var arrow))
                    .At(-PlayerController.StanceOffset, 0, 0),
            }.At(0, -GolfBall.Radius, 0).As(out var rotate),
            FlightPreview(out var aimer),
            PuttPreview(out var aimerPut),
            OverheadSigns.Sign("Points", unitSize: 0.015f, out var pointsText),
            new HumanoidAnimationControl { skin = character.Require<Skin>() }.As(out var animation),
            new PlayerController
            {
                humanoidAnimationControl = animation,
                skinLoader = character.Require<SkinLoader>(),
                golfClub = club,
                aimer = aimer,
                aimerPut = aimerPut,
                playerRotate = rotate,
                nameText = nameText,
                mainPlayerArrow = arrow,
                distanceText = pointsText,
                distanceGradient = Gradient.Of(Color.White, Color.Hex(0xFFD43B), Color.Hex(0xFF7A2E)),
            },
        };
    }

    private static Node FlightPreview(out Aimer aimer) => new("Aimer")
    {
        Dotted(endAlpha: 1).As(out var line),
        new Node("Marker")
        {
            new Node("Up")
            {
                new Node("Target") { new WorldSprite(Target) { Size = new(4.2f), FacesCamera = false, OnTop = true } }
                    .Turned(90, 0, 0),
            }.As(out var up),
        }.As(out var marker),
        new Aimer
        {
            aimerLine = line,
            aimerEnd = marker,
            aimerEndUp = up,
            gravity = Vector3.Down * PreviewGravity,
            lineSteps = 140,
            timeScale = 1.5f,
        }.As(out aimer),
    };

    private static Node PuttPreview(out Aimer aimer) => new("PuttAimer")
    {
        Dotted(endAlpha: 0.5f).As(out var line),
        new Aimer { aimerLine = line, putting = true }.As(out aimer),
    };

    private static Line Dotted(float endAlpha) => new()
    {
        Texture = Stamps.Dots,
        Width = 0.3f,
        LeastScreenWidth = 15,
        FlowSpeed = 2.5f,
        EndColor = Color.White.WithAlpha(endAlpha),
    };
}
