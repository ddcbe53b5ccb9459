/*
 * Picks points for bots to aim at and tests lines of sight over the map. GetRandomTargetInRange
 * aims for the pin once the ball is past it; before that it filters the targets through
 * GetAllValidTargets, loosening the limits while nothing fits, and draws one by chance. AnyTarget
 * steps in when nothing fits or the pin is hidden.
 */
namespace Teefolk.Game;

public sealed partial class Map
{
    private const float NearHoleDistance = 1;
    private const float SteepestRise = 1.5f;
    private const int SightLayers = 1 << Layers.Default | 1 << Layers.Terrain;

    /// <summary>A point for a bot to aim at.</summary>
    public readonly record struct Target(Vector3 position, float distance, bool nearHole)
    {
        public override string ToString() => $"{position} @ dist {distance:0.00} (nearHole={nearHole})";
    }

    /// <summary>The targets strictly within the range, where height to climb counts as distance.</summary>
    public List<Target> GetAllValidTargets(Vector3 position, float maxRange, float minRange, bool limitHeight, bool onlyAhead)
    {
        var valid = new List<Target>();
        foreach (var target in targets)
        {
            if (!target.Exists()) continue;
            var offset = target.Position - position;
            // Ahead means further along Z, and here by at least the minimum range.
            if (onlyAhead && offset.Z < minRange) continue;

            float across = offset.Flat.Length();
            // A target 10 away on the level may lie up to 15 higher.
            if (limitHeight && offset.Y > SteepestRise * across) continue;

            // Only a climb adds to the distance: 20 across and 5 up counts as 25, but 20 across
            // and 5 down as 20.
            float distance = MathF.Max(offset.Y, 0) + across;
            if (distance > minRange && distance < maxRange)
                valid.Add(new Target(target.Position, distance, IsNearHole(target.Position, NearHoleDistance)));
        }

        return valid;
    }

    /// <summary>
    /// A bot's aiming point. Each target, furthest first, is considered with the chance <paramref name="distanceFavoring"/>.
    /// </summary>
    public Target GetRandomTargetInRange(
        float maxRange, float minRange, Vector3 ballPos, bool onlyAhead, bool raycastCheck, float distanceFavoring)
    {
        if (greenSelectors is [{ green.pin: var pin }, ..] && ballPos.Z > pin.Node.Position.Z)
        {
            var toPin = pin.Node.Position - ballPos;
            // The ray runs level, and its length is the full distance to the pin less 1: a pin 20
            // away is tested over 19.
            bool hidden = raycastCheck && IsLineObstructed(ballPos, toPin.Flat.Normalized, toPin.Length() - 1, out _);
            return hidden ? AnyTarget(ballPos) : new Target(pin.Node.Position, toPin.Length(), nearHole: true);
        }

        var valid = GetAllValidTargets(ballPos, maxRange, minRange, limitHeight: true, onlyAhead);
        // The second pass drops the minimum range and the climb limit, the third also lets in
        // targets behind the ball. The maximum range holds in all three.
        if (valid.Count == 0) valid = GetAllValidTargets(ballPos, maxRange, 0, limitHeight: false, onlyAhead);
        if (valid.Count == 0) valid = GetAllValidTargets(ballPos, maxRange, 0, limitHeight: false, onlyAhead: false);
        valid = [.. valid.OrderByDescending(target => target.distance)];
        Log.Info("Valid targets in range sorted by distance:"
            + string.Concat(valid.Select((target, index) => $"\n{index:00}: {target}")));
        if (valid.Count == 0) return AnyTarget(ballPos);

        foreach (var target in valid)
        {
            // The chance is drawn before the ray is cast, so only targets that win it cost a
            // raycast. At 0.5 with clear lines, the furthest is taken half the time, the next a
            // quarter, the third an eighth.
            if (Rng.Value <= distanceFavoring && !(raycastCheck && IsLineObstructed(ballPos, target.position, out _)))
                return target;
        }

        // Reached when every target lost its draw or was obstructed; this pick weighs neither
        // distance nor sight.
        return Rng.Pick(valid);
    }

    public bool IsLineObstructed(Vector3 from, Vector3 to, out RayHit hit) =>
        IsLineObstructed(from, (to - from).Normalized, Vector3.Distance(from, to), out hit);

    public bool IsLineObstructed(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit) =>
        Physics.Raycast(new Ray(origin, direction), maxDistance, out hit, SightLayers);

    /// <summary>
    /// Where several areas apply, one is drawn at random; where none does, the result is null.
    /// </summary>
    public ShotOverrideArea? GetShotOverride(int botId, Vector3 botPosition) =>
        shotOverrides.FindAll(area => area.ShouldOverride(botId, botPosition)) is [_, ..] areas ? Rng.Pick(areas) : null;

    private Target AnyTarget(Vector3 ballPos)
    {
        // Range, climb and sight play no part in this choice.
        var position = targets.Count > 0 ? Rng.Pick(targets).Position : GetRandomTargetPos();
        return new Target(position, Vector3.Distance(ballPos, position), IsNearHole(position, NearHoleDistance));
    }
}
