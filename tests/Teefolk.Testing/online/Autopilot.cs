namespace Teefolk.Testing;

/// <summary>Plays the local human's golfer with a good bot's plans. It never blocks, so any number of apps can have one.</summary>
public sealed class Autopilot : Component
{
    private const float Skill = 0.7f;
    private const float LongestThought = 2;
    private const float WorstMiss = 0.15f;

    private float? shootAt;

    protected override void OnFrame()
    {
        if (PlayersManager.Instance is not { roundManager.state: RoundManager.State.Shooting, mainPlayer: { } golfer }
            || golfer is not { state: PlayerController.State.AimingDirection, golfBall: { } ball }
            || RandomMapSelector.Instance.currentMapInstance is not { } map)
        {
            shootAt = null;
            return;
        }

        shootAt ??= Time.Now + Rng.Range(LongestThought / 4, LongestThought);
        if (Time.Now < shootAt || BotPlanner.Plan(new BotTurn(golfer, ball, map, Skill), Vector3.Zero) is not { } shot) return;

        golfer.SetShotVelocity(shot.velocity);
        golfer.WindUp(1, ball.onGreen);
        golfer.TakeShot(ball.onGreen ? 0 : Rng.Range(-WorstMiss, WorstMiss));
    }
}
