namespace Ashmarch.DevTools.Autoplay;

/// <summary>Answers the panels that rooms open.</summary>
sealed class Visitor(Scene scene, RandomSource whim)
{
    /// <summary>No visit leads through more panels than this.</summary>
    const int LongestVisit = 20;

    public void AnswerAllAbove(Panel beneath)
    {
        for (var answers = 0; scene.TopPanel is { } top && top != beneath; answers++)
        {
            if (answers == LongestVisit) throw new AutoplayException($"There is no way out of {top.GetType().Name}.");
            Answer(top);
        }
    }

    public void Answer(Panel panel)
    {
        switch (panel)
        {
            case CharacterSelectPanel recruits:
                Recruit(recruits);
                break;
            case KeepsakeChoosePanel keepsakes:
                ChooseKeepsake(keepsakes);
                break;
            case ReviveUnitsPanel offer:
                Revive(offer);
                break;
            case AdCard { SecondsLeft: > 0f }:
                break;
            case ForgePanel:
                new Smith(scene).Work();
                break;
            default:
                panel.Dismiss();
                break;
        }
    }

    /// <summary>Takes the line of classes that the party has least of.</summary>
    void Recruit(CharacterSelectPanel panel)
    {
        var lines = scene.Heroes.Select(hero => hero.Class!.Chain()[0].ClassName).ToList();
        var scarcest = CharacterSelectPanel.Choices.Index().MinBy(choice =>
            lines.Count(line => line == choice.Item) + (choice.Item == ClassNames.Fighter && !lines.Contains(choice.Item) ? -1f : whim.Real(0f, 1f)));
        panel.CharacterSelected(scarcest.Index);
    }

    static void ChooseKeepsake(KeepsakeChoosePanel panel)
    {
        if (panel.Offer.Count > 0) panel.SlotClicked(panel.Offer.Index().MaxBy(offer => offer.Item.Rarity).Index);
        panel.ChooseClicked();
    }

    void Revive(ReviveUnitsPanel offer)
    {
        if (offer.CanRevive) scene.Flow.ReviveUnitsClicked(ads: false);
        else offer.AddBtnClicked();
    }
}
