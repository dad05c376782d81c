namespace Ashmarch.Rules.Meta;

public sealed record NamePlate(string Name, BannerCosmetic? Banner);

/// <summary>Who meets whom in a fight against an uploaded team: the plates above both teams, and the arenas behind them.</summary>
public sealed class Matchup(Scene scene) : Component(scene)
{
    /// <summary>Null but from the start of such a fight until the game moves on from its result.</summary>
    public NamePlate? Player { get; private set; }

    public NamePlate? Opponent { get; private set; }

    public void Present(UserScore opponent)
    {
        SetPVPLabels(opponent);
        LoadArenas(opponent);
    }

    /// <summary>Takes the plates down once the fight they named is over and the next one is being sought.</summary>
    public void Dismiss() => (Player, Opponent) = (null, null);

    void SetPVPLabels(UserScore opponent)
    {
        Player = new(Scene.GameServices.NameOr("Player"), Scene.Cosmetics.PlayerBanner);
        Opponent = new(opponent.DisplayName, Scene.Cosmetics.BannerOf(opponent));
    }

    void LoadArenas(UserScore opponent) => Scene.Map.LoadArenas(Scene.Account.CurrentArenaCosmetic, Scene.Cosmetics.ArenaOf(opponent).ID);
}
