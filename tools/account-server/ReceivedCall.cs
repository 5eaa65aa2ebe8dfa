/*
 * Carries one request's parts and lets handlers read text fields from its body, refusing those
 * that are missing or of another type.
 */
using System.Text.Json.Nodes;

namespace Daduvu.Tools;

/// <summary>One request as it arrived, with its body unpacked.</summary>
public sealed record ReceivedCall(string Method, string Function, IReadOnlyDictionary<string, string> Headers, JsonObject Body)
{
    internal string Required(string key) => Optional(key) ?? throw new Refusal(ErrorCode.InvalidParameters, key);

    /// <summary>
    /// A missing key and an explicit null both give null, while a number, object or array is
    /// refused under the key's name.
    /// </summary>
    internal string? Optional(string key) => Body[key] switch
    {
        null => null,
        JsonValue value when value.TryGetValue(out string? text) => text,
        _ => throw new Refusal(ErrorCode.InvalidParameters, key),
    };
}
