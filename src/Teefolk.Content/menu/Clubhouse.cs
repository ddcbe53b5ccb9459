/*
 * Builds the scenery behind the menu and the component that moves the camera to the golfer.
 * Grounds describes a small course once; Build asks its plan for the ground height at the origin
 * and places the golfer, ball, camera and focus anchor relative to that point. The FocusCameraOn
 * goes out to the caller as well as into the scene.
 */
using static Teefolk.Content.Shape;

namespace Teefolk.Content;

/// <summary>The view behind the home page: the player's golfer on a green by the sea.</summary>
internal static class Clubhouse
{
    /// <summary>Low, so that the golfer stands clear of the widgets above the play button.</summary>
    private const float FocusHeight = 0.4f;

    /// <summary>
    /// The with expression changes a copy, so the shared Meadow theme keeps its own woodland.
    /// </summary>
    public static CourseDesign Grounds { get; } =
        new("Clubhouse", Map.GameMode.Race, Themes.Meadow with { Woodland = 0 }, course =>
        {
            course.Island(Band((0, -2, 15), (-1, 10, 13)).Ragged(), hills: 0.3f)
                .Fairway(Band((0, -4, 7), (1, 10, 7)))
                .Bunker(Oval(-5, 7, 1.8f, 3, turn: 20))
                .Green(Band((0, 0, 3.4f), (2, 13, 4.2f)), pin: (2.2f, 14))
                .Grove(Disc(-11, 18, 3));
            // The two far islands carry the landmarks put down below by absolute position: the
            // windmill at (-9, 100) belongs to the oval at (-17, 104), the lighthouse at (28, 148)
            // to the one at (34, 150). Move an island and its landmark together.
            course.Island(Oval(-17, 104, 24, 14).Ragged(), hills: 1).Grove(Oval(-28, 106, 12, 8));
            course.Island(Oval(34, 150, 16, 11).Ragged()).Grove(Disc(41, 152, 6));
            course.Put(Props.Windmill, -9, 100, turn: -15);
            course.Put(Landmarks.Lighthouse, 28, 148, turn: 180);
            course.PutAfloat(Landmarks.Sailboat, 15, 72, turn: 70);
        });

    public static Node Build(out FocusCameraOn focus)
    {
        // Everything placed below is counted from here, so it follows the ground if the hills
        // change.
        Vector3 feet = Grounds.Plan().OnGround(Vector2.Zero);
        Node anchor = new Node("Focus").At(feet + Vector3.Up * FocusHeight);
        // From the feet, the anchor and offset add up to (0, 3.7, -9.6), lower and nearer than the
        // camera's starting place at (0, 4.4, -11.5). The pitch is 16 in both.
        focus = new FocusCameraOn
        {
            focusOnTransform = anchor,
            offset = new Vector3(0, 3.3f, -9.6f),
            lookRotationOffset = new Vector3(16, 0, 0),
            duration = 0.6f,
            focusOnEnable = true,
        };
        Node golfer = Golfers.Player().Holding(new Node("Club") { new ClubPreview() });
        Node grounds = Grounds.Build();
        // Looked up by name, so renaming or removing that node makes this line throw.
        grounds.Find("Beam")!.Active = false;
        return new Node("Clubhouse")
        {
            new Node("Camera") { new Camera() }.At(feet + new Vector3(0, 4.4f, -11.5f)).Turned(16, 0, 0),
            grounds,
            anchor.With(focus),
            golfer.At(feet).Turned(0, 192, 0),
            new Node("Ball") { new BallPreview(), new BlobShadow(0.3f) }.At(feet + new Vector3(1.3f, 0.25f, -0.1f)),
        };
    }
}
