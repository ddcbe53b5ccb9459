using System.Net;
using LiteNetLib;

namespace Teefolk.Relay.Tests;

/// <summary>
/// What the transport says goes to the log of one socket, and what it says of a datagram is charged to the datagram's
/// sender. Alone, because the transport's log is one for the whole process.
/// </summary>
[CollectionDefinition(nameof(ComplaintTests), DisableParallelization = true), Collection(nameof(ComplaintTests))]
public sealed class ComplaintTests
{
    private static readonly IPEndPoint Honest = new(IPAddress.Loopback, 1001), Garbler = new(IPAddress.Loopback, 1002);

    [Fact]
    public void OnlyWhatIsSaidOfADatagramIsChargedToItsSender()
    {
        var log = new List<string>();
        using var bad = new BadDatagrams(log.Add);
        for (int i = 0; i < 20; i++)
        {
            // The honest datagram is read without a word, and the socket's own trouble comes after it.
            Arrive(bad, Honest);
            Say("[R]Error code: 10054 - connection reset");
            Arrive(bad, Garbler);
            Say("[MTU] Broken packet. RMTU 1, EMTU 2, PSIZE 600");
            Say("[MTU] Broken packet. RMTU 1, EMTU 2, PSIZE 600");
        }

        bad.Report();

        Assert.StartsWith("Ignored 20 datagrams (20 unreadable) from 1 sources", log[0], StringComparison.Ordinal);
        Assert.Contains("[R]Error code", log[1], StringComparison.Ordinal);
    }

    [Fact]
    public void WhatIsSaidOnAThreadThatReadsNothingGoesToASocketThatIsStillOpen()
    {
        var (kept, closed) = (new List<string>(), new List<string>());
        using var relay = new BadDatagrams(kept.Add);
        var connection = new BadDatagrams(closed.Add);
        Arrive(connection, Honest);
        connection.Dispose();

        var starting = new Thread(() => Say("[B]Bind exception: address in use"));
        starting.Start();
        starting.Join();
        Say("[S] send failed after the socket closed");
        relay.Report();
        connection.Report();

        Assert.Empty(closed);
        Assert.Equal(["The transport said \"[S] send failed after the socket closed\" 2 times"], kept);
    }

    private static void Arrive(BadDatagrams socket, IPEndPoint sender)
    {
        byte[] datagram = [0, 1, 2];
        int length = datagram.Length;
        socket.ProcessInboundPacket(ref sender, ref datagram, ref length);
    }

    private static void Say(string complaint) => NetDebug.Logger!.WriteNet(NetLogLevel.Error, complaint);
}
