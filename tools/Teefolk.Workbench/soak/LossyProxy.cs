using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Teefolk.Workbench;

/// <summary>
/// Stands between the games and a relay on this machine and loses a share of the datagrams each way, as a poor network
/// does. Each game is given an address of its own towards the relay.
/// </summary>
internal sealed class LossyProxy : IDisposable
{
    private readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly ConcurrentDictionary<IPEndPoint, UdpClient> backs = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly IPEndPoint relay;
    private readonly double loss;
    private readonly Random random;
    private long passed, lost;

    public LossyProxy(int relayPort, double loss, int seed)
    {
        (relay, this.loss, random) = (new IPEndPoint(IPAddress.Loopback, relayPort), loss, new Random(seed));
        _ = Task.Run(() => Pass(front, got => backs.GetOrAdd(got, Open), relay));
    }

    public int Port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

    public string Report => $"{Interlocked.Read(ref lost)} of {Interlocked.Read(ref passed) + Interlocked.Read(ref lost)} datagrams lost";

    public void Dispose()
    {
        stopping.Cancel();
        front.Dispose();
        foreach (var back in backs.Values) back.Dispose();
    }

    private UdpClient Open(IPEndPoint game)
    {
        var back = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _ = Task.Run(() => Pass(back, _ => front, game));
        return back;
    }

    /// <summary>Sends on what one socket hears, through the socket that the sender chooses, to a fixed address or back.</summary>
    private async Task Pass(UdpClient from, Func<IPEndPoint, UdpClient> through, IPEndPoint to)
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                var got = await from.ReceiveAsync(stopping.Token);
                if (!Keeps()) continue;
                await through(got.RemoteEndPoint).SendAsync(got.Buffer, to, stopping.Token);
            }
            catch (SocketException)
            {
                // A game that has gone away leaves its port unreachable for a moment; the others carry on.
            }
            catch (Exception ended) when (ended is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    private bool Keeps()
    {
        bool kept;
        lock (random) kept = random.NextDouble() >= loss;
        Interlocked.Increment(ref kept ? ref passed : ref lost);
        return kept;
    }
}
