namespace Zelkon.Network;

/// <summary>How a request ended. The error is empty on success; the code is 0 when no answer came.</summary>
public sealed record FinishedRequest(string url, int responseCode, string error, string text);

/// <summary>Told how a request ended.</summary>
public interface IWebRequestHandler
{
    void OnSuccess(FinishedRequest request);

    void OnError(FinishedRequest request);
}

/// <summary>A handler that logs failures.</summary>
public abstract class AbstractWebRequestHandler : IWebRequestHandler
{
    public abstract void OnSuccess(FinishedRequest request);

    public virtual void OnError(FinishedRequest request) =>
        Log.Error($"[Web] {request.url} failed with code {request.responseCode}: {request.error}");
}
