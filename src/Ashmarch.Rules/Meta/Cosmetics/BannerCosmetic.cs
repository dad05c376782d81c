namespace Ashmarch.Rules.Meta;

/// <summary>The banner beside the player's name.</summary>
public sealed class BannerCosmetic : Cosmetic;
