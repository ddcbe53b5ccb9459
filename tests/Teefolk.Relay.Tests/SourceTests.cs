/*
 * Checks that a source which asks too often is held back while others still get in, for
 * connections, new rooms and wrong room codes alike, and that rooms where nobody speaks are
 * closed. Sources are plain strings here, and a caller given none gets one of its own. Allowances
 * refill by the board's clock, which moves only in Wait, so a burst of attempts happens at a
 * single instant and a minute of flooding takes no real minute. The last test covers how a real
 * address becomes a source.
 */
using System.Net;

namespace Teefolk.Relay.Tests;

/// <summary>What one source may take of a relay, however fast it asks.</summary>
public sealed class SourceTests
{
    private const string Flooder = "flooder";

    /// <summary>These peers spawn nothing, which a relay otherwise holds against them after a few seconds.</summary>
    private static readonly RelayOptions Silent = new() { ArrivalSeconds = double.PositiveInfinity };

    /// <summary>One source that asks a thousand times a second, or many that ask just as fast as they may.</summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(100, 0.5)]
    public void AConnectionFloodLeavesRoomsForSourcesThatBehave(int flooders, double perSecond)
    {
        var options = Silent;
        var board = new Switchboard(options);
        var flood = new List<Switchboard.Caller>();
        int rooms = 0;

        // Each connection makes a room and keeps it busy, for a minute.
        for (int tenth = 0; tenth < 600; tenth++)
        {
            // Takes the difference of two rounded-down totals, so that fractions add up over time.
            // At 0.5 a second the total first reaches 1 at tenth 19, and each source then asks
            // once every 20 tenths; at 1000 a second it is 100 every tenth.
            int due = (int)(perSecond * (tenth + 1) / 10) - (int)(perSecond * tenth / 10);
            for (int i = 0; i < flooders * due; i++)
            {
                if (board.TryDial($"{Flooder} {i % flooders}") is not { } caller) continue;
                flood.Add(caller.Say(new Hello(Protocol.Version), Switchboard.JoinOf($"F{rooms++}")));
            }
            // Once a second the flooders speak, so that their rooms cannot be closed for silence
            // and make way by themselves.
            if (tenth % 10 == 0) foreach (var caller in flood) caller.Say(new SetScene("Busy"));
            board.Wait(0.1);
        }

        // The lower bound of 1 shows that the flood did get rooms, so that the upper one means
        // something.
        Assert.InRange(flood.Count(caller => caller.Refusal is null), 1, options.MaxRooms * 3 / 4);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Null(board.Join($"H{rooms++}").Refusal));
    }

    /// <summary>One bad device behind a household's address must not shut the household out for longer than a moment.</summary>
    [Theory]
    [InlineData("connections", 20)]
    [InlineData("connections", 200)]
    [InlineData("rooms", 20)]
    [InlineData("rooms", 200)]
    public void ABurstOfRefusedAttemptsIsForgivenAsSoonAsTheAllowanceHasRefilled(string what, int attempts)
    {
        // For rooms the connection limits are raised out of the way. Otherwise they would bite
        // first, and Greet would throw instead of giving a refusal to count.
        var options = what == "connections" ? Silent : Silent with { ConnectionBurst = 1000, MaxPeersPerSource = 1000 };
        var board = new Switchboard(options);
        bool Attempt(int i) => what == "connections"
            ? board.TryDial(Flooder) is not null
            : board.Greet(Flooder).Say(Switchboard.JoinOf($"R{i}")).Refusal is null;

        int accepted = Enumerable.Range(0, attempts).Count(Attempt);
        // Just over the time in which one attempt refills, whether 20 or 200 were made: refused
        // attempts must not push the allowance into debt.
        board.Wait(1.1 / (what == "connections" ? options.ConnectionsPerSecond : options.RoomsPerSecond));

        Assert.Equal(what == "connections" ? options.ConnectionBurst : options.RoomBurst, accepted);
        Assert.True(Attempt(attempts), "The source was still refused after its allowance had refilled.");
    }

    [Fact]
    public void ACodeGuesserIsRefusedAfterAFewWhileOthersStillJoin()
    {
        var options = Silent;
        var board = new Switchboard(options);
        board.Join("PARTY");
        ShutdownReason? Guess(string code, string source = "guesser") =>
            board.Greet(source).Say(Switchboard.JoinOf(code, rule: JoinRule.JoinOnly)).Refusal;

        // Spends the whole allowance of wrong codes, each still answered with the plain truth that
        // there is no such room.
        var wrong = Enumerable.Range(0, options.WrongCodeBurst).Select(i => Guess($"CODE{i}")).ToList();

        Assert.All(wrong, refusal => Assert.Equal(ShutdownReason.SessionNotFound, refusal));
        // Even the right code is refused now, and with another reason than a wrong one, so the
        // answer does not tell whether the room exists.
        Assert.Equal(ShutdownReason.ConnectionRefused, Guess("PARTY"));
        Assert.Equal(ShutdownReason.ConnectionRefused, board.Greet("guesser").Say(Switchboard.JoinOf("PARTY")).Refusal);
        Assert.Null(Guess("PARTY", source: "friend"));

        // Time for two wrong codes to refill, after which the right one works again.
        board.Wait(2 / options.WrongCodesPerSecond);
        Assert.Null(Guess("PARTY"));
    }

    /// <summary>
    /// A refused CreateOnly reveals that a room exists just as a successful guess would, so it
    /// draws on the same allowance.
    /// </summary>
    [Fact]
    public void ANameInUseCountsAsAWrongCode()
    {
        var options = new RelayOptions();
        var board = new Switchboard(options);
        board.Join("PARTY");

        for (int i = 0; i < options.WrongCodeBurst; i++)
        {
            Assert.Equal(ShutdownReason.SessionNameInUse,
                board.Greet("prober").Say(Switchboard.JoinOf("PARTY", rule: JoinRule.CreateOnly)).Refusal);
        }

        Assert.Equal(ShutdownReason.ConnectionRefused,
            board.Greet("prober").Say(Switchboard.JoinOf("PARTY", rule: JoinRule.JoinOnly)).Refusal);
    }

    [Fact]
    public void ARoomIsClosedWhenNobodySpeaksInItThoughItsPeersPing()
    {
        var options = Silent with { IdleSeconds = 30, SilentRoomSeconds = 600 };
        var board = new Switchboard(options);
        // MUTE never gets more than pings, QUIET gets one scene at second 0, and TALK one a
        // minute. TALK's gaps are longer than IdleSeconds, yet it must stay open because it has
        // spoken within SilentRoomSeconds.
        var (mute, quiet, talker) = (board.Join("MUTE"), board.Join("QUIET"), board.Join("TALK"));
        quiet.Say(new SetScene("Party"));
        var closings = new List<(string Room, int Second)>();

        for (int second = 1; second <= 700; second++)
        {
            foreach (var caller in new[] { mute, quiet, talker }) caller.Say(new Ping(second));
            if (second % 60 == 1) talker.Say(new SetScene("Round"));
            board.Wait(1);
            // Notes only the first second at which the refusal is seen. The pings go on after it
            // and must bring no second Refused, on which Refusal would throw.
            if (mute.Refusal is not null && closings.All(c => c.Room != "MUTE")) closings.Add(("MUTE", second));
            if (quiet.Refusal is not null && closings.All(c => c.Room != "QUIET")) closings.Add(("QUIET", second));
        }

        // A limit must be passed, not just met: at 30 and 600 seconds the rooms are still open.
        Assert.Equal([("MUTE", 31), ("QUIET", 601)], closings);
        Assert.Equal([ShutdownReason.Kicked, ShutdownReason.Kicked, null], new[] { mute, quiet, talker }.Select(c => c.Refusal));
        Assert.Equal(1, board.Relay.RoomCount);
    }

    /// <summary>
    /// One subscriber commonly holds a whole /64 and can change addresses within it at will, so
    /// those count as one source. An IPv4 address mapped into IPv6 counts as the IPv4 one, and a
    /// scope such as %2 is left out.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1")]
    [InlineData("::ffff:127.0.0.1", "127.0.0.1")]
    [InlineData("::1", "::/64")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2:ffff:ffff:ffff:ffff", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    [InlineData("fe80::1%2", "fe80::/64")]
    public void AnIPv6SourceIsItsWhole64(string address, string source) =>
        Assert.Equal(source, UdpRelay.SourceOf(IPAddress.Parse(address)));
}
