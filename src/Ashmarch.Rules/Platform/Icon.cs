namespace Ashmarch.Rules.Platform;

/// <summary>A motif on a coloured backplate, with an optional badge. Motif and badge are art keys.</summary>
public sealed record Icon(string Motif, Rgba Plate, string? Badge = null);
