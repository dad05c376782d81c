namespace Ashmarch.Rules.Platform;

public enum LogKind { Message, Warning, Error, Exception }

public delegate void LogHandler(string condition, string stackTrace, LogKind type);

/// <summary>The stream of a game's debug messages. Used from the main thread only.</summary>
public sealed class Log
{
    public event LogHandler? MessageReceived;

    /// <summary>
    /// Whether an exception in one component is logged while the game goes on, as players want,
    /// or left to reach the caller, as tests and the autoplayer want.
    /// </summary>
    public bool SurvivesExceptions { get; init; }

    public void Message(string text) => MessageReceived?.Invoke(text, "", LogKind.Message);

    public void Warning(string text) => MessageReceived?.Invoke(text, "", LogKind.Warning);

    public void Error(string text) => MessageReceived?.Invoke(text, "", LogKind.Error);

    public void Exception(Exception exception) =>
        MessageReceived?.Invoke($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogKind.Exception);

    /// <summary>Runs an operation whose failure must not take the game down.</summary>
    public void Guard(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception) when (SurvivesExceptions)
        {
            Exception(exception);
        }
    }
}
