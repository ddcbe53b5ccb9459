/*
 * Plays a few seeded online matches between four machines and adds up the bytes each machine sends
 * and receives while every ball is rolling. Totals are kept by player index across all matches,
 * then scaled to a rate, and the highest player's rate is reported for each direction.
 */
namespace Teefolk.Workbench;

/// <summary>
/// What a match of four humans costs each of them, counting the headers and an acknowledgement for every reliable packet.
/// </summary>
internal sealed class TrafficBenchmark : IBenchmark
{
    private const int Players = 4;
    private const int Matches = 3;

    public IEnumerable<Figure> Measure()
    {
        var (up, down, steps) = (new long[Players], new long[Players], 0);
        for (int seed = 1; seed <= Matches; seed++)
        {
            using var match = new OnlineMatch(seed, new string?[Players], Map.GameMode.Race);
            var meters = match.Apps.Select(match.Network.MachineOf).ToArray();
            match.PlayUntil(match.Master, MatchPhase.Shooting);
            while (match.WitnessOf(match.Master).Phase == MatchPhase.Shooting)
            {
                // The meters are running totals, so one step's traffic is the difference between
                // readings taken on either side of it.
                var before = Array.ConvertAll(meters, meter => (meter.BytesSent, meter.BytesReceived));
                match.Network.Step();
                if (!match.Master.Read(EveryBallMoves)) continue;

                steps++;
                for (int i = 0; i < Players; i++)
                {
                    up[i] += meters[i].BytesSent - before[i].BytesSent;
                    down[i] += meters[i].BytesReceived - before[i].BytesReceived;
                }
            }
        }

        // With 50 steps a second and 1,000 counted steps, 2,000,000 bytes would come to 100 KB/s.
        double perKilobyteSecond = App.StepsPerSecond / 1000.0 / steps;
        yield return new("traffic.four-balls-moving.up", up.Max() * perKilobyteSecond, "KB/s");
        yield return new("traffic.four-balls-moving.down", down.Max() * perKilobyteSecond, "KB/s");
    }

    private static bool EveryBallMoves() =>
        GolfNetworkManager.Instance.players.All(player => player.golfBall is { hit: true, stopped: false });
}
