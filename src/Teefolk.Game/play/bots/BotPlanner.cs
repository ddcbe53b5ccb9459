/*
 * Turns a bot's turn into a shot in two stages: ChooseAimPoint picks a point by game mode, lie and
 * skill, then Plan works out the velocity that reaches it. BotSwing draws the pin offset once,
 * when it sets a shot up, and hands it to Plan, so a repeated attempt keeps the same misjudgement.
 * Nothing is stored here, but results vary with Rng, the experiment flags and the round's wind.
 */
namespace Teefolk.Game;

/// <summary>Chooses where a bot aims and how hard it hits.</summary>
public static class BotPlanner
{
    private const float Reach = 55;
    private const float PastTheHole = 3;
    private const float ShortOfTheTarget = 5;
    private const float ExactPuttDistance = 2;

    /// <summary>Range gained per unit of tail wind.</summary>
    private const float WindReach = NetworkRunner.TickLength * PlayerController.speedUpMultiple * PlayerController.speedUpMultiple
        * 0.5f * 1.5f * 1.5f * 0.65f;

    /// <summary>A point of the flat square around the origin that reaches to 1.</summary>
    public static Vector3 DrawScatter() => new(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f));

    /// <summary>How far the bot will misjudge its target.</summary>
    public static Vector3 DrawPinOffset(in BotTurn turn)
    {
        var weakness = 1 - turn.difficulty;
        var wind = PlayContext.wind.Length();
        if (turn.mode == Map.GameMode.Target)
        {
            // At difficulty 0.3 each axis strays by up to 2 * 0.7 + 2 = 3.4 outside a tournament;
            // inside one, with a wind of 5, by 2.45 + 2.25 + 0.3 = 5.
            return DrawScatter() * (Tournament.current is null ? 2 * weakness + 2 : 3.5f * weakness + 2.25f + 0.06f * wind);
        }

        if (!ABTestManager.TestingTournamentProgression || turn.ball.onGreen || turn.mode != Map.GameMode.Race)
        {
            return Vector3.Zero;
        }

        return Vector3.Forward * Rng.Range(-1.5f, 1.5f) + DrawScatter().Normalized * (0.1f * wind);
    }

    /// <summary>The shot, or null while the map offers nothing to aim at.</summary>
    public static BotShot? Plan(in BotTurn turn, Vector3 pinOffset)
    {
        // BotSwing keeps only a plan that is not null, so after a null it asks again on its next
        // update.
        if (ChooseAimPoint(turn, pinOffset) is not { } aimPoint) return null;

        var (golfer, ball, map, _, _) = turn;
        var lie = ball.Node.Position;
        if (turn.mode == Map.GameMode.Target) aimPoint += (golfer.Node.Position - aimPoint).Flat.Normalized * ShortOfTheTarget;

        var velocity = ball.onGreen ? BotBallistics.Putt(lie, aimPoint, turn.mode) : golfer.SetShotPoint(aimPoint);
        if (golfer.playerDesc is { id: var id })
        {
            Log.Info($"[Player{id}] Perfect shot speed of {velocity.Length()} (before SetShotVelocity() alterations) "
                + $"to reach distance of {Vector3.Distance(lie, aimPoint)}.");
            map.GetShotOverride(id, lie)?.OverrideShot(id, ref velocity);
        }

        // The flat speed is kept and the rise set equal to it, so a shot off the green leaves at
        // 45 degrees even after an override: (3, 0, 4) becomes (3, 5, 4).
        velocity.Y = ball.onGreen ? 0 : velocity.Flat.Length();
        return new BotShot(aimPoint, velocity);
    }

    private static Vector3? ChooseAimPoint(in BotTurn turn, Vector3 pinOffset)
    {
        if (turn.ball.onGreen && turn.mode != Map.GameMode.MiniGolf)
        {
            return turn.map.GetRandomGreen()?.pin.Node.Position + pinOffset;
        }
        if (turn.map.targets.Count == 0) return null;

        bool needsWayOut = turn is { isStuck: true, mode: Map.GameMode.Race };
        // DrawWayOut may find no open ground, and then the usual choice below applies. A way out
        // is used without the pin offset.
        if (needsWayOut && BotRut.DrawWayOut(turn.map, turn.ball.Node.Position) is { } wayOut) return wayOut;

        return turn.ball.onGreen ? ChooseMiniGolfPoint(turn) : ChooseLandingPoint(turn) + pinOffset;
    }

    private static Vector3 ChooseMiniGolfPoint(in BotTurn turn)
    {
        var lie = turn.ball.Node.Position;
        var longest = ABTestManager.TestingTournamentProgression ? 50 : 42;
        var reach = Maths.Lerp(36.5f, longest, Maths.InverseLerp(0.1f, 0.9f, turn.difficulty));
        var target = turn.map.GetRandomTargetInRange(reach, 1, lie, onlyAhead: true, raycastCheck: true, distanceFavoring: 0.6f);
        Log.Info($"[Bot] Selected target {target}.");

        var point = target.position;
        if (target.nearHole) point += (point - lie).Normalized * PastTheHole;

        var distance = Vector3.Distance(lie, point);
        var miss = (target.nearHole ? 3 : 4) * (1 - 0.75f * Maths.Clamp01(turn.difficulty));
        // Only the direction is random. The length grows from nothing at 2 to the full miss at the
        // bot's reach: with difficulty 0.5, reach 39.25 and a point near the hole 20.625 away, it
        // is 1.875 * 0.5 = 0.94.
        var offset = DrawScatter().Normalized * (miss * Maths.InverseLerp(ExactPuttDistance, reach, distance));
        Log.Info($"[Bot] Using offset of {offset.Length():0.00} at a distance of {distance:0.00}");
        return point + offset;
    }

    private static Vector3 ChooseLandingPoint(in BotTurn turn)
    {
        var ball = turn.ball;
        var reach = DrawReach(turn.difficulty);
        var (nearest, furthest) = ball.IsOnRough() ? (0.32f, 0.64f) : ball.IsOnSand() ? (0.18f, 0.36f) : (0.6f, 1);

        // The next line reads localWindForce, so the ball must be given the round's wind first.
        ball.SetWind(PlayContext.scaledWind);
        var tailWind = Vector3.Dot(turn.golfer.Node.Forward.Flat.Normalized, ball.localWindForce) * WindReach;
        // Wind only ever widens the range: for reach 55 off rough and sand, a tailWind of 4 gives
        // 33 to 59, and one of -4 gives 29 to 55.
        var botShotRange = turn.mode == Map.GameMode.Target
            ? new RangeFloat(0, 1000)
            : new RangeFloat(nearest * reach + MathF.Min(tailWind, 0), furthest * reach + MathF.Max(tailWind, 0));

        var target = turn.map.GetRandomTargetInRange(
            botShotRange.maximum, botShotRange.minimum, ball.Node.Position,
            onlyAhead: true, raycastCheck: false, distanceFavoring: 0.4f);
        return target.position;
    }

    private static float DrawReach(float difficulty)
    {
        if (!ABTestManager.TestingTournamentProgression)
        {
            return ABTestManager.TestingWagerMode ? Maths.Lerp(52, 57.2f, difficulty) : Reach;
        }

        // Difficulty 0.5 gives 62, spread to between 55.8 and 68.2. At 0 the product is at most
        // 44, so the floor lifts it to 50.
        var reach = Maths.Clamp(Maths.Lerp(40, 84, difficulty) * Rng.Range(0.9f, 1.1f), 50, 88);
        Log.Info($"bot max range: {reach}");
        return reach;
    }
}
