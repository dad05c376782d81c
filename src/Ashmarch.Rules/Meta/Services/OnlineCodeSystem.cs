namespace Ashmarch.Rules.Meta;

/// <summary>Redeems gift codes.</summary>
public sealed class OnlineCodeSystem(Scene scene) : Component(scene)
{
    public enum CodeStatuses { Success, InvalidCode, CodeAlreadyUsed }

    int _requests;

    public event Action<CodeStatuses>? OnStatusCodeChanged;

    public bool IsWaiting => _requests > 0;

    /// <summary>The last code got no answer, so nothing is known about it.</summary>
    public bool Unanswered { get; private set; }

    /// <summary>What the player is told of a code that got no answer.</summary>
    public string Unreachable => Scene.Game.Environment.Online.Unreachable;

    IGiftCodeStore Store => Scene.Game.Environment.Online.GiftCodes;

    public void ValidateCode(string code)
    {
        Unanswered = false;
        if (CodeDocument.IsWellFormed(code)) Await(Store.ReadAsync(code), document => Redeem(code, document));
        else Report(CodeStatuses.InvalidCode);
    }

    void Redeem(string code, CodeDocument? document)
    {
        if (document is null) Report(CodeStatuses.InvalidCode);
        else if (document.Used || Scene.Account.UsedCodes.Contains(code)) Report(CodeStatuses.CodeAlreadyUsed);
        else if (!document.Personal) Grant(code, document);
        else Await(Store.TrySpendAsync(code), spent => GrantIfSpent(spent, code, document));
    }

    void GrantIfSpent(bool spentByUs, string code, CodeDocument document)
    {
        if (spentByUs) Grant(code, document);
        else Report(CodeStatuses.CodeAlreadyUsed);
    }

    void Grant(string code, CodeDocument gift)
    {
        // Each grant of coins saves and uploads the account. No copy may hold the coins without the mark that the code is used.
        var account = Scene.Account;
        account.UsedCodes.Add(code);
        Scene.Cosmetics.GetArenaCosmetic(gift.ArenaCosmeticID)?.Unlocked = true;
        Scene.Cosmetics.GetBannerCosmetic(gift.BannerCosmeticID)?.Unlocked = true;
        account.AddArcaneCoins(gift.ArcaneCoins);
        account.AddBloodCoins(gift.BloodCoins);
        account.AddSkarthCoins(gift.SkarthCoins);
        Report(CodeStatuses.Success);
    }

    void Await<T>(Task<T> request, Action<T> answered)
    {
        _requests++;
        Scene.Requests.Await(
            request,
            answer =>
            {
                _requests--;
                answered(answer);
            },
            error =>
            {
                _requests--;
                Unanswered = true;
                Scene.Game.Log.Warning($"Gift code: {error.Message}");
            });
    }

    void Report(CodeStatuses status)
    {
        Scene.Game.Log.Message($"Gift code: {status}");
        OnStatusCodeChanged?.Invoke(status);
    }
}
