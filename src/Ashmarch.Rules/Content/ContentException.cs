namespace Ashmarch.Rules.Content;

/// <summary>Everything that is wrong with the authored content, one problem a line.</summary>
public sealed class ContentException(IReadOnlyList<string> problems) : Exception(string.Join(Environment.NewLine, problems));
