/*
 * Covers the golfer's side of a shot: how an aim becomes a stored velocity, which cards are used,
 * and how its states follow one another when a round is decided, a swing is interrupted or a shot
 * is repeated. Nearly all tests use a driving range, whose golfer is already aiming, and call the
 * golfer directly; game time is then run so that swings, walks and animations can catch up.
 */
using Teefolk.Content;
using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game.Tests;

public sealed class GolferTests
{
    /// <summary>
    /// A player's 50 is stored as 24 with a card of power 1. Power 1.5 adds a tenth, 26.4, or 35
    /// percent in TourneyProgression, 32.4. The green multiplies by 1.3, 31.2, but not for a player
    /// in Wager. A bot ignores the card and keeps its 50, and has the green's 1.3 even in Wager,
    /// 65.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, 1, 24)]
    [InlineData(false, false, null, 1.5f, 26.4f)]
    [InlineData(false, false, "TourneyProgression", 1.5f, 32.4f)]
    [InlineData(false, true, null, 1, 31.2f)]
    [InlineData(false, true, "Wager", 1, 24)]
    [InlineData(true, false, null, 1.5f, 50)]
    [InlineData(true, true, "Wager", 1.5f, 65)]
    public void AnAimOfFiftyIsStoredByTheRulesOfClubCardAndGreen(
        bool bot, bool onGreen, string? cohort, float cardPower, float stored)
    {
        using var range = new DrivingRange(onGreen ? CourseMaterials.Green : null, bot, cohort);
        var card = DeckManager.Instance.GetFirstEquippedWithType<CardClub>()!;
        // Equal ends leave the card's power no range, so the expected value is exact.
        card.power.min = card.power.max = cardPower;
        range.Golfer.Equip(null, card);

        range.Golfer.SetShotVelocity(Vector3.Forward * 50);

        Assert.Equal(stored, range.Golfer.shotVelocity.Z, tolerance: 0.01f);
    }

    [Fact]
    public void APlayerWithNothingEquippedPlaysWithTheDefaultCards()
    {
        using var game = TestApp.Launch(scene: null);
        var deck = DeckManager.Instance;
        // Done before the session starts, so that the golfer is spawned with an empty deck to
        // choose from.
        deck.UnequipAll();

        GolfNetworkManager.Instance.StartSession(Session.Type.GameSingle).Forget();
        game.RunUntil(() => Scenes.Find<PlayerController>() is { isMain: true, golfClub.card: not null });

        var golfer = Scenes.Find<PlayerController>()!;
        Assert.Equal((true, true), (golfer.golfClub.card!.equippedByDefault, golfer.golfBall!.card?.equippedByDefault));
    }

    [Fact]
    public void ADecidedGolferCannotAimUntilTheNextRoundAndKeepsItsPlaceWhenGivenNone()
    {
        using var range = new DrivingRange();
        var golfer = range.Golfer;

        golfer.Rpc_Lost(2);
        // Won replaces the state but leaves the place at the 2 given by Lost, and the aim after it
        // must be refused.
        golfer.Rpc_Won(PlayerController.KeepPlace);
        golfer.AimDirection();
        Assert.Equal((State.Won, 2), (golfer.state, golfer.place));

        range.Game.Run(2);
        golfer.StartNewRound();
        range.Game.Run(1);
        // Hit returns only once the club has met the ball, so a golfer still locked out would fail
        // here.
        range.Hit(new Vector3(0, 8, 8));
        Assert.Equal(1, golfer.shotsCount);
    }

    [Fact]
    public void TwoIdenticalSwingsInARowBothHitTheBall()
    {
        using var range = new DrivingRange();
        for (var shot = 1; shot <= 2; shot++)
        {
            range.Hit(new Vector3(0, 8, 8));
            var lie = range.Rest();
            // The golfer walks to the ball and aims from there, so the second swing repeats the
            // first from a new place. Both the count and the golfer's position are compared each
            // time.
            range.Golfer.NextShotMoveToBall();
            range.Game.RunUntil(() => range.Golfer.state == State.AimingDirection);
            range.Game.Step(2);
            Assert.Equal((shot, lie), (range.Golfer.shotsCount, range.Golfer.Node.Position.Flat));
        }
    }

    [Fact]
    public void AGolferToldToIdleInMidPullDoesNotStayFrozen()
    {
        using var range = new DrivingRange();
        // Holding the pull freezes the animator at speed 0, and Idle has to set it going again.
        range.Game.PullBack(1);
        var animator = range.Golfer.humanoidAnimationControl.skin.animator!;
        Assert.Equal(0, animator.Speed);

        range.Golfer.Idle(lookingUp: false);
        range.Game.Step(5);

        Assert.Equal(1, animator.Speed);
    }

    [Fact]
    public void SentHomeInMidSwingAGolferFirstFinishesTheShot()
    {
        using var range = new DrivingRange();
        range.Golfer.SetShotVelocity(new Vector3(0, 8, 8));
        range.Golfer.TakeShot(0);

        // Called after the swing has begun but before the club meets the ball. The shot must still
        // travel more than 10, and only then is input found switched off.
        range.Golfer.MoveToStartingTeeOffWhenShotFinished();

        Assert.True(range.Rest().Z > 10);
        range.Game.Step(2);
        Assert.False(range.Game.Controls.inputEnabled);
    }
}
