using Teefolk.Content;
using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game.Tests;

public sealed class GolferTests
{
    [Theory]
    [InlineData(false, false, null, 1, 24)]
    [InlineData(false, false, null, 1.5f, 26.4f)]
    [InlineData(false, false, "TourneyProgression", 1.5f, 32.4f)]
    [InlineData(false, true, null, 1, 31.2f)]
    [InlineData(false, true, "Wager", 1, 24)]
    [InlineData(true, false, null, 1.5f, 50)]
    [InlineData(true, true, "Wager", 1.5f, 65)]
    public void An_aim_of_fifty_is_stored_by_the_rules_of_club_card_and_green(
        bool bot, bool onGreen, string? cohort, float cardPower, float stored)
    {
        using var range = new DrivingRange(onGreen ? CourseMaterials.Green : null, bot, cohort);
        var card = DeckManager.Instance.GetFirstEquippedWithType<CardClub>()!;
        card.power.min = card.power.max = cardPower;
        range.Golfer.Equip(null, card);

        range.Golfer.SetShotVelocity(Vector3.Forward * 50);

        Assert.Equal(stored, range.Golfer.shotVelocity.Z, tolerance: 0.01f);
    }

    [Fact]
    public void A_decided_golfer_cannot_aim_until_the_next_round_and_keeps_its_place_when_given_none()
    {
        using var range = new DrivingRange();
        var golfer = range.Golfer;

        golfer.Rpc_Lost(2);
        golfer.Rpc_Won(PlayerController.KeepPlace);
        golfer.AimDirection();
        Assert.Equal((State.Won, 2), (golfer.state, golfer.place));

        range.Game.Run(2);
        golfer.StartNewRound();
        range.Game.Run(1);
        range.Hit(new Vector3(0, 8, 8));
        Assert.Equal(1, golfer.shotsCount);
    }

    [Fact]
    public void Two_identical_swings_in_a_row_both_hit_the_ball()
    {
        using var range = new DrivingRange();
        for (var shot = 1; shot <= 2; shot++)
        {
            range.Hit(new Vector3(0, 8, 8));
            var lie = range.Rest();
            range.Golfer.NextShotMoveToBall();
            range.Game.RunUntil(() => range.Golfer.state == State.AimingDirection);
            range.Game.Step(2);
            Assert.Equal((shot, lie), (range.Golfer.shotsCount, range.Golfer.Node.Position.Flat));
        }
    }

    [Fact]
    public void Sent_home_in_mid_swing_a_golfer_first_finishes_the_shot()
    {
        using var range = new DrivingRange();
        range.Golfer.SetShotVelocity(new Vector3(0, 8, 8));
        range.Golfer.TakeShot(0);

        range.Golfer.MoveToStartingTeeOffWhenShotFinished();

        Assert.True(range.Rest().Z > 10);
        range.Game.Step(2);
        Assert.False(range.Game.Controls.inputEnabled);
    }
}
