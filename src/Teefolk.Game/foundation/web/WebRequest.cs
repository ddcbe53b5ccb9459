/*
 * Sends GET, PUT and POST requests through one shared HttpClient and turns each outcome into a
 * FinishedRequest. The Async methods return it as a task; their counterparts with a handler give
 * that task to Deliver, and Report then picks OnSuccess or OnError. Well-formed requests pass
 * through SendAndCacheAsync, which adds requestHeader and turns the expected exceptions into a
 * result. Set requestHeader before the call; it stays in force for later requests.
 */
using System.Text;

namespace Zelkon.Network;

/// <summary>Sends HTTP requests without holding up a frame. Results arrive on the main thread; failures never throw.</summary>
public static class WebRequest
{
    private const string Json = "application/json";
    /// <summary>
    /// 16 × 1,048,576 = 16,777,216 bytes. A longer answer makes HttpClient throw
    /// HttpRequestException, so it ends as a failure with code 0.
    /// </summary>
    private const int MaxResponseBytes = 16 << 20;

    private static readonly Lazy<HttpClient> Client =
        new(() => new HttpClient { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = MaxResponseBytes });

    private sealed class Statics
    {
        public (string name, string value) requestHeader = ("", "");
    }

    /// <summary>Added to every request while its value is not empty.</summary>
    public static ref (string name, string value) requestHeader => ref App.Shared<Statics>().requestHeader;

    public static void Get(string url, IWebRequestHandler? handler) => Deliver(GetAsync(url), handler);

    /// <summary>
    /// Unlike PutAsync, this gives the body no content type, so only requestHeader can supply one.
    /// </summary>
    public static void Put(string url, string content, IWebRequestHandler? handler) =>
        Deliver(SendAsync(HttpMethod.Put, url, new ByteArrayContent(Encoding.UTF8.GetBytes(content))), handler);

    public static void Post(string url, string content, IWebRequestHandler? handler) => Deliver(PostAsync(url, content), handler);

    public static void SendAndCache(HttpRequestMessage request, IWebRequestHandler? handler) =>
        Deliver(SendAndCacheAsync(request), handler);

    public static Task<FinishedRequest> GetAsync(string url) => SendAsync(HttpMethod.Get, url, null);

    public static Task<FinishedRequest> PutAsync(string url, string content) => SendAsync(HttpMethod.Put, url, JsonBody(content));

    public static Task<FinishedRequest> PostAsync(string url, string content) =>
        SendAsync(HttpMethod.Post, url, JsonBody(content));

    /// <summary>Sends a prepared request and disposes of it.</summary>
    public static async Task<FinishedRequest> SendAndCacheAsync(HttpRequestMessage request)
    {
        // Disposing the request disposes its content as well, so the caller must not use either
        // again.
        using var owned = request;
        string url = request.RequestUri?.OriginalString ?? "";
        try
        {
            // Runs before the first await, so the request takes the header as it stands when the
            // call is made.
            SetRequestHeader(request);
            using var response = await Client.Value.SendAsync(request);
            // Report tells success by an empty error. A 404 keeps its code and body, and its error
            // starts with "HTTP 404".
            string error = response.IsSuccessStatusCode ? "" : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            return new FinishedRequest(url, (int)response.StatusCode, error, await response.Content.ReadAsStringAsync());
        }
        catch (Exception failure)
            when (failure is HttpRequestException or TaskCanceledException or InvalidOperationException or NotSupportedException)
        {
            return new FinishedRequest(url, 0, failure.Message, "");
        }
    }

    /// <summary>Adds <see cref="requestHeader"/>. A value with a control character could forge headers, and is refused.</summary>
    public static void SetRequestHeader(HttpRequestMessage request)
    {
        var (name, value) = requestHeader;
        if (string.IsNullOrEmpty(value))
            return;

        if (value.Any(char.IsControl))
        {
            Log.Error($"[Web] The value of the header \"{name}\" holds a control character; the header is left out.");
        }
        else if (!request.Headers.TryAddWithoutValidation(name, value)
            && request.Content?.Headers is { } body && body.TryAddWithoutValidation(name, value))
        {
            // The body may already have had this header; the pair replaces it.
            body.Remove(name);
            // Content-Type and the like are refused by the request's own headers and land here.
            // The add in the condition shows that the body accepts the name; without a body the
            // header is dropped.
            body.TryAddWithoutValidation(name, value);
        }
    }

    private static ByteArrayContent JsonBody(string content) =>
        new(Encoding.UTF8.GetBytes(content)) { Headers = { ContentType = new(Json) } };

    /// <summary>
    /// A relative address such as "api/scores" gives a finished result with code 0, and nothing is
    /// sent.
    /// </summary>
    private static Task<FinishedRequest> SendAsync(HttpMethod method, string url, HttpContent? content) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
            ? SendAndCacheAsync(new HttpRequestMessage(method, address) { Content = content })
            : Task.FromResult(new FinishedRequest(url, 0, "Malformed address", ""));

    private static void Deliver(Task<FinishedRequest> pending, IWebRequestHandler? handler) => Report(pending, handler).Forget();

    private static async Task Report(Task<FinishedRequest> pending, IWebRequestHandler? handler)
    {
        var request = await pending;
        if (request.error.Length == 0)
            handler?.OnSuccess(request);
        else
            handler?.OnError(request);
    }
}
