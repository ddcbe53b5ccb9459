using static Teefolk.Content.Shape;

namespace Teefolk.Content;

/// <summary>The view behind the home page: the player's golfer on a green by the sea.</summary>
internal static class Clubhouse
{
    private const float ChestHeight = 1.5f;

    private static readonly CourseDesign Grounds = new("Clubhouse", Map.GameMode.Race, Themes.Meadow, course =>
    {
        course.Island(Band((0, 0, 17), (-8, 26, 15)).Ragged(), hills: 0.4f)
            .Fairway(Band((0, -4, 8), (-2, 12, 7), (-7, 24, 6)))
            .Bunker(Oval(-7, 9, 2.4f, 3.6f, turn: 20))
            .Green(Disc(0.5f, 1.5f, 6), pin: (2.6f, 4))
            .Open(Band((4, 6, 12), (8, 40, 16)));
        course.Island(Oval(26, 84, 15, 11).Ragged());
        course.Put(Props.Windmill, -10, 37, turn: -15);
        course.Put(Landmarks.Lighthouse, 22, 82, turn: 180);
        course.PutAfloat(Landmarks.Sailboat, 14, 44, turn: 70);
    });

    public static Node Build(out FocusCameraOn focus)
    {
        Vector3 feet = Grounds.Plan().OnGround(Vector2.Zero);
        Node chest = new Node("Focus").At(feet + Vector3.Up * ChestHeight);
        focus = new FocusCameraOn
        {
            focusOnTransform = chest,
            offset = new Vector3(0, 2.2f, -9.6f),
            lookRotationOffset = new Vector3(14.5f, 0, 0),
            duration = 0.6f,
            focusOnEnable = true,
        };
        Node golfer = Golfers.Player().Holding(new Node("Club") { new ClubPreview() }).With(new BlobShadow(0.9f));
        return new Node("Clubhouse")
        {
            new Node("Camera") { new Camera() }.At(feet + new Vector3(0, 4.4f, -11.5f)).Turned(14.5f, 0, 0),
            Grounds.Build(),
            chest.With(focus),
            golfer.At(feet).Turned(0, 192, 0),
            new Node("Ball") { new BallPreview(), new BlobShadow(0.3f) }.At(feet + new Vector3(1.3f, 0.25f, -0.1f)),
        };
    }
}
