using System.Text.Json;
using System.Text.Json.Nodes;
using Ashmarch.Online.Http;

namespace Ashmarch.Server.Endpoints;

static class Documents
{
    static readonly JsonDocumentOptions Strict = new() { MaxDepth = 16, AllowDuplicateProperties = false };

    /// <summary>
    /// The document in a request's body, or null when it could not be served back: one record that is too deep, too long once
    /// escaped or not proper text would spoil every page that it appears on.
    /// </summary>
    public static async Task<JsonObject?> ReadAsync(HttpRequest request)
    {
        try
        {
            var document = await JsonNode.ParseAsync(request.Body, documentOptions: Strict) as JsonObject;
            return document?.ToJsonString().Length <= Wire.MaxBodyBytes ? document : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException or BadHttpRequestException)
        {
            return null;
        }
    }
}
