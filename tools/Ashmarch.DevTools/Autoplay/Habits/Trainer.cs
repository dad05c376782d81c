namespace Ashmarch.DevTools.Autoplay;

/// <summary>Works the development sheet: promotions, ability points and ascensions.</summary>
sealed class Trainer(Scene scene, RandomSource whim)
{
    LevelUpPanel Sheet => scene.LevelUp;

    public void Train()
    {
        foreach (var hero in scene.Heroes.Where(hero => hero.SkillPoints > 0 || hero.Level >= LevelUpPanel.PromotionLevel(hero.Class!)))
        {
            scene.Inspector.UnitClicked(hero);
            scene.UI.ShowLevelUpPanel();
            while (Sheet.SelectedClasses.Count > 0) Promote();
            while (hero.SkillPoints > 0 && SpendOnce()) { }
            Sheet.Dismiss();
        }
    }

    /// <summary>Each offer counts once for every class that it leads to, so that all the top classes are played equally often.</summary>
    void Promote()
    {
        var lots = Sheet.SelectedClasses.SelectMany((offer, id) =>
            Enumerable.Repeat(id, Math.Max(1, scene.Classes.GetNextClasses(offer.ClassName).Length)));
        Sheet.ClassSelectButtonClicked(whim.Pick([.. lots]));
    }

    /// <returns>False when the remaining points are kept for later.</returns>
    bool SpendOnce()
    {
        var choices = Sheet.Groups
            .SelectMany(group => group.Abilities.Select(ability => (Ability: ability, Tier: group.Class.ClassTier)))
            .Where(choice => Sheet.CanRaise(choice.Ability) || AwaitsAscension(choice.Ability))
            .ToList();
        if (choices.Count == 0) return false;

        Sheet.AbilitySlotClicked(choices.MaxBy(choice => Appeal(choice.Ability, choice.Tier)).Ability);
        if (!Sheet.CanIncreaseAbilityLevel) return Ascend();

        Sheet.IncreaseAbilityLevel();
        return true;
    }

    static bool AwaitsAscension(Ability ability) => LevelUpPanel.CanAscend(ability) && ability.CurrentAscendedAbility is null;

    /// <summary>Something new to cast comes first. After that, finish what is begun, and prefer the newer class.</summary>
    float Appeal(Ability ability, int tier) =>
        (ability is { IsActive: true, Level: 0 } ? 10f : 0f) + tier + (ability.Level > 0 ? 0.5f : 0f) + whim.Real(0f, 2f);

    bool Ascend()
    {
        Sheet.ShowAscendedPanel();
        var options = Sheet.Ascended!;
        options.SlotClicked(whim.Below(options.Options.Count));
        options.ChooseButtonClicked();
        Sheet.CloseAscendedPanel();
        return options.Chosen is not null;
    }
}
