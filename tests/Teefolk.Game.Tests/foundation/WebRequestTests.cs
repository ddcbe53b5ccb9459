/*
 * Sends web requests to a TCP listener on the loopback interface and checks both the bytes that
 * arrive and the result the handler gets. Exchange ties the two ends together: a pool task accepts
 * a single connection and answers it, while the calling thread steps the app until the answer has
 * been sent and the test's own condition holds. The listener is given port 0, so the system picks
 * a free port, and Url is right only once the constructor has started it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zelkon.Network;
using WebRequest = Zelkon.Network.WebRequest;

namespace Teefolk.Game.Tests;

public sealed class WebRequestTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly TcpListener server = new(IPAddress.Loopback, 0);
    private readonly Handler handler = new();

    public WebRequestTests() => server.Start();

    private string Url => $"http://{server.LocalEndpoint}/hook";

    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
    }

    [Fact]
    public void APostCarriesItsBodyAndHeaderAndIsAnsweredOnTheMainThread()
    {
        WebRequest.requestHeader = ("Authorization", "Bearer a-b/c=");
        string sent = Exchange("200 OK", () => WebRequest.Post(Url, """{"a":"é"}""", handler), () => handler.Result is not null);

        Assert.StartsWith("POST /hook", sent);
        Assert.Contains("Authorization: Bearer a-b/c=\r\n", sent);
        Assert.EndsWith("""{"a":"é"}""", sent);
        // StepUntil runs on the test's own thread, so an equal thread id means the callback came
        // out of app.Step and not from a network thread.
        Assert.Equal(("ok", Environment.CurrentManagedThreadId), (handler.Result!.text, handler.Thread));
    }

    [Fact]
    public void AHeaderWithALineBreakIsRefusedAndAnErrorStatusIsReported()
    {
        WebRequest.requestHeader = ("X-Note", "a\r\nX-Forged: 1");
        string sent = Exchange("404 Not Found", () => WebRequest.Get(Url, handler), () => handler.Result is not null);

        // The request itself still goes out, but neither the refused header nor the one smuggled
        // in behind its line break may appear.
        Assert.DoesNotContain("X-", sent);
        app.ExpectError("control character");
        app.ExpectError("failed with code 404");
    }

    [Fact]
    public void TheWebHookNamesItsContentTypeOnce()
    {
        Task? posting = null;
        string sent = Exchange("200 OK", () => posting = SlackWebHook.PostToSlack(Url, "{}"), () => posting!.IsCompleted);
        // The line break right after the value makes a doubled value or an added charset fail.
        Assert.Contains("Content-Type: application/json\r\n", sent);
    }

    /// <summary>
    /// The addresses fail at different stages: parsing, an unsupported scheme, and connecting to a
    /// port where normally nothing listens.
    /// </summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("gopher://127.0.0.1/")]
    [InlineData("http://127.0.0.1:1/")]
    public void ARequestThatGoesNowhereEndsInAnError(string url)
    {
        app.Use();
        WebRequest.Put(url, "x", handler);
        StepUntil(() => handler.Result is not null);
        app.ExpectError("failed with code 0");
    }

    /// <summary>Answers one request and returns it as it came over the wire.</summary>
    private string Exchange(string status, Action send, Func<bool> isDone)
    {
        string request = "";
        var serving = Task.Run(() =>
        {
            using var client = server.AcceptSocket();
            client.ReceiveTimeout = 10_000;
            byte[] buffer = new byte[4096];
            // A GET ends with the blank line after its headers, while the other requests sent
            // through here have bodies ending in a brace.
            for (int length = 0; !request.EndsWith(request.StartsWith("GET") ? "\r\n\r\n" : "}");)
            {
                int read = client.Receive(buffer.AsSpan(length));
                if (read == 0) return;
                // Decoding restarts from byte 0 after each read, so an é split between two reads
                // still comes out whole.
                request = Encoding.UTF8.GetString(buffer, 0, length += read);
            }
            client.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"));
        });
        app.Use();
        send();
        StepUntil(() => serving.IsCompleted && isDone());
        return request;
    }

    private void StepUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        app.Step();
        return condition();
    }, TimeSpan.FromSeconds(30)));

    private sealed class Handler : AbstractWebRequestHandler
    {
        public FinishedRequest? Result { get; private set; }
        public int Thread { get; private set; }

        public override void OnSuccess(FinishedRequest request) =>
            (Result, Thread) = (request, Environment.CurrentManagedThreadId);

        public override void OnError(FinishedRequest request)
        {
            base.OnError(request);
            // Set after the base call, so a test waiting for Result goes on only when the base
            // handling is through.
            Result = request;
        }
    }
}
