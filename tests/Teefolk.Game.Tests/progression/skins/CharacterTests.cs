/*
 * Plays a golfer's Skin through swings, emotes, skin changes and physics, stepping game time by
 * hand. The test framework builds the class anew for each test case, so each one gets its own app
 * with one golfer, and Dispose ends that app. The constructor hangs a probe node two units below
 * the club's origin and keeps the golfer's Skin, through which the tests reach the animator, the
 * loader and the body.
 */
namespace Teefolk.Game.Tests;

public sealed class CharacterTests : IDisposable
{
    private readonly TestApp game = TestApp.Launch(null);
    private readonly Node clubHead = new Node("Club head").At(0, -2, 0);
    private readonly Skin skin;

    public CharacterTests() => skin = game.Add(Golfers.Character().Holding(new Node("Club") { clubHead })).Require<Skin>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("GolfDrive", 0.08f, 2), InlineData("GolfDrive", 0.114f, 1), InlineData("GolfPutt", 0.32f, 2),
        InlineData("GolfPutt", 0.4f, 1)]
    public void TheClubIsAtTheBallWhenAReleasedSwingHits(string stroke, float woundUpTo, float speed)
    {
        // Counts instead of setting a flag, so the same variable later shows that the
        // follow-through raises no second hit.
        int hits = 0;
        var animator = skin.animator!;
        animator.On("Hit", () => hits++);
        animator.Play(stroke, woundUpTo);
        animator.Speed = speed;

        game.RunUntil(() => hits == 1, seconds: 0.3f);
        Assert.InRange(Vector3.Distance(clubHead.Position, new(0, 0.25f, 1.4f)), 0.25f, 0.5f);

        game.RunUntil(skin.IsStanding, seconds: 4);
        Assert.Equal(1, hits);
    }

    [Fact]
    public void ASwingThatIsCalledOffNeverHits()
    {
        // The handler is registered before Play, so a hit at any moment from here on fails the
        // test.
        skin.animator!.On("Hit", () => Assert.Fail("The ball was hit."));
        skin.animator.Speed = 0;
        skin.animator.Play("GolfDrive", 0.114f);
        game.Step();
        skin.Idle();
        game.Run(1);
        Assert.True(skin.IsStanding());
    }

    [Fact]
    public void EverySkinTakesOverTheClubTheEmoteAndThePlayersColour()
    {
        // Called once, before the loop: a newly loaded model can only be in state 13, Celebrate3,
        // if the state was carried over from the model before it.
        skin.Celebrate(23);
        foreach (var info in SkinCatalogue.All)
        {
            skin.Node.Require<SkinLoader>().LoadSkin(info);
            skin.SetColor(Color.Red);
            game.Step();

            Assert.Equal((13, "Celebrate3"), (skin.animator!.GetInt("State"), skin.animator.StateName()));
            Assert.True(clubHead.IsLive && clubHead.IsWithin(skin.animator.Node));
            Assert.Contains(skin.Node.GetAllInChildren<MeshRenderer>(), renderer => renderer.Materials[^1].Color == Color.Red);
        }
    }

    [Fact]
    public void ABobblingFigureSwaysWhenPushedAndRightsItself()
    {
        skin.SetBobble();
        game.Run(1);
        skin.AddForce(Vector3.Right * 3);
        // Waiting for a visible lean first proves that the push did something; without it, a
        // figure that never moved would pass the check below.
        game.RunUntil(() => MathF.Abs(skin.GetHead()!.Up.X) > 0.02f, seconds: 1);
        game.Run(4);
        Assert.InRange(Vector3.Angle(Vector3.Up, skin.GetHead()!.Up), 0, 5);
    }

    [Fact]
    public void ARagdollFallsToTheGroundAndStandsUpAgain()
    {
        game.Add(PhysicsRigs.Floor(cells: 4).At(0, -100, 0));
        skin.Ragdoll();
        skin.SetVelocities(Vector3.Back * 2);
        game.Run(5);
        // The lower bound catches a body that drops past the ground, the upper one a body that
        // never falls over.
        Assert.InRange(skin.GetHips()!.Position.Y, 0.1f, 0.7f);

        skin.StandUp();
        game.Run(1.5f);
        Assert.InRange(skin.GetHead()!.Position.Y, 1.7f, 1.9f);
    }
}
