namespace Ashmarch.Rules.Meta;

/// <summary>The backdrop of the player's half of the field in fights against other players.</summary>
public sealed class ArenaCosmetic : Cosmetic;
