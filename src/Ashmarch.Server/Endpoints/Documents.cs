using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;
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
            using var body = new MemoryStream();
            await request.Body.CopyToAsync(body);
            var bytes = body.ToArray();

            // The parser lets broken UTF-8 through, and two different broken keys would be served back as the same key twice.
            var document = Utf8.IsValid(bytes) ? JsonNode.Parse(bytes, documentOptions: Strict) as JsonObject : null;
            return document?.ToJsonString().Length <= Wire.MaxBodyBytes ? document : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException or BadHttpRequestException)
        {
            return null;
        }
    }
}
