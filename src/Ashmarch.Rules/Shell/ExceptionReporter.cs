namespace Ashmarch.Rules.Shell;

/// <summary>Sends the start of every logged exception's stack trace to the analytics client.</summary>
sealed class ExceptionReporter(IAnalytics? analytics)
{
    const int LongestTrace = 99;
    const string Padding = "00000000000000000000000000000";

    public void LogCallback(string condition, string stackTrace, LogKind type)
    {
        if (type != LogKind.Exception) return;

        var trace = stackTrace.Replace(Padding, "");
        analytics?.LogEvent("exception", "stack_trace", trace[..Math.Min(trace.Length, LongestTrace)]);
    }
}
