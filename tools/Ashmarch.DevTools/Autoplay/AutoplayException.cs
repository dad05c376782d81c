namespace Ashmarch.DevTools.Autoplay;

/// <summary>The game logged an error, or left its player without a way on.</summary>
sealed class AutoplayException(string message) : Exception(message);
