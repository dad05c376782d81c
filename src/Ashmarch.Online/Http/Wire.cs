using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ashmarch.Online.Http;

/// <summary>What the game and the server agree on.</summary>
public static class Wire
{
    public const string CLOUD_SAVES_PATH = "cloudsaves/";
    public const string CODES_PATH = "codes/";

    /// <summary>The largest team that the rules let a game upload takes about four fifths of this.</summary>
    public const int MaxBodyBytes = 32 * 1024;

    public static JsonSerializerOptions Json { get; } = Configure(new JsonSerializerOptions());

    public static JsonSerializerOptions Configure(JsonSerializerOptions options)
    {
        options.PropertyNamingPolicy = null;
        options.AllowDuplicateProperties = false;
        options.RespectNullableAnnotations = true;
        options.RespectRequiredConstructorParameters = true;
        options.Converters.Add(new JsonStringEnumConverter());
        return options;
    }
}

/// <summary>Codes travel in the body, because addresses end up in logs.</summary>
public sealed record CodeRequest(string Code);

public sealed record SignInAnswer(SignInStatus Status, PlayerIdentity? Player = null, string? Token = null)
{
    // A record would print its token.
    public override string ToString() => Status.ToString();
}
