using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zelkon.Network;

/// <summary>Posts JSON to a chat web hook. The hook's address is a secret, so it is never stored.</summary>
public static class SlackWebHook
{
    public static Task PostToSlack(string hookUrl, string json)
    {
        WebRequest.requestHeader = ("Content-Type", "application/json");
        return WebRequest.PostAsync(hookUrl, json);
    }

    public static Task PostToSlack<T>(string hookUrl, T obj, JsonTypeInfo<T> typeInfo) =>
        PostToSlack(hookUrl, JsonSerializer.Serialize(obj, typeInfo));
}
