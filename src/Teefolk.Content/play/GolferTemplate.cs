/*
 * Assembles the node tree of a networked golfer and hands its pieces to a PlayerController. The
 * character and the name tag hang under one Rotate node, while the shot previews and the points
 * sign are its siblings, so turning that node swings the golfer around the ball and leaves the
 * others as they are. PlayTemplates wraps Build in the Golfer template.
 */
namespace Teefolk.Content;

/// <summary>A golfer: the character at the ball's left with its club, the signs over its head, and both shot previews.</summary>
internal static class GolferTemplate
{
    public static Node Build()
    {
        // First() throws on an empty sequence, so there must be at least one club model.
        var club = new GolfClub { model = ClubModels.Build(ClubModels.Ids.First()) };
        var character = Golfers.Character().Holding(new Node("Club") { club, club.model });
        character.At(-PlayerController.StanceOffset, 0, 0).Turned(0, 90, 0);

        // Short of the sea under the floating line-up.
        character.Require<BlobShadow>().Reach = 3;

        // The initializer runs from top to bottom and fills the out variables on its way, so
        // PlayerController, which reads them, has to come after the rest.
        return new Node("Golfer")
        {
            new NetworkObject(),
            new PoseSync(),
            new Node("Rotate")
            {
                character,
                OverheadSigns.NameTag(character.Require<SkinLoader>(), out var nameText, OverheadSigns.Arrow().As(out var arrow)),
            }.At(0, -GolfBall.Radius, 0).As(out var rotate),
            ShotPreviews.Flight(out var aimer),
            ShotPreviews.Putt(out var aimerPut),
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
                distanceGradient = Gradient.Of(Palette.White, Palette.Gold, Palette.Orange),
            },
        };
    }
}
