namespace Ashmarch.Rules.Meta;

/// <summary>One record of a board.</summary>
public sealed class UserScore
{
}
