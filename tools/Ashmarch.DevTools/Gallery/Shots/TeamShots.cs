/*
 * Stages the team panel with its guidelines, tactics, keepsakes and attributes, as well as the
 * hero sheets and the collection. Bare clears the screen first, Hero adds a unit of a given class
 * and level, and OpenSheet shows it. Plan builds up guideline panels through the same handlers the
 * buttons use, and Chooser and ReadEveryGuideline continue from there. Some shots only save or
 * leave a picture, while others step through many entries and have the text of each proofread.
 * Unlocks and collected flags are written to the content before the screen that shows them is
 * opened.
 */
namespace Ashmarch.DevTools.Gallery.Shots;

static class TeamShots
{
    public static void GuidelinesEmpty(Shot shot) => Bare(shot).UI.ShowTeamPanel();

    public static void GuidelinesEarly(Shot shot)
    {
        // One panel with six points leaves a plan at its beginning; the tile clicked next has to
        // belong to the first choice of the first tier.
        Plan(shot, panels: 1, choice: 0, points: 6);
        shot.Click("Ragged Edges");
    }

    public static void GuidelinesFirstChoices(Shot shot) => ReadEveryGuideline(shot, choice: 0);

    public static void GuidelinesSecondChoices(Shot shot) => ReadEveryGuideline(shot, choice: 1);

    public static void GuidelinesFull(Shot shot)
    {
        ReadEveryGuideline(shot, choice: 2);
        shot.Click("Heirlooms");
        shot.Hover("Blood Kin");
    }

    public static void PanelChooserCommon(Shot shot) => Chooser(shot, tier: 0);

    public static void PanelChooserUncommon(Shot shot) => Chooser(shot, tier: 1);

    public static void PanelChooserRare(Shot shot) => Chooser(shot, tier: 2);

    public static void PanelChooserEpic(Shot shot) => Chooser(shot, tier: 3);

    /// <summary>A guideline of the first panel explained, above the buttons that choose the panels.</summary>
    public static void PanelChooserTip(Shot shot)
    {
        Chooser(shot, tier: 1);
        shot.Hover("Nothing Sticks");
    }

    public static void GuidelinesHelp(Shot shot)
    {
        Bare(shot).UI.ShowTeamPanel();
        shot.Click("About guidelines");
    }

    public static void Tactics(Shot shot)
    {
        var scene = Bare(shot);
        // The slot and the tactics are unlocked, and the first tactic set, before the panel opens.
        // The range asks for at least nine tactics in the content and throws if there are fewer.
        scene.Upgrades.GetUpgrade(UpgradeNames.TacticSlot)?.Unlock();
        scene.Tactics.SetUnlocks();
        foreach (var tactic in scene.Content.Tactics[..9]) tactic.Unlocked = true;
        scene.Account.ActiveTactic1 = (int)TacticNames.Nutrition;
        scene.UI.ShowTeamPanel();
        shot.Click("Tactics");
        shot.Click("Tactic slot 1");
        shot.DragOver("Shelf 7", "Tactic slot 2");
    }

    public static void Keepsakes(Shot shot)
    {
        var scene = Bare(shot);
        // Takes positions 0, 4, 8 and so on, for a collection with only part of the keepsakes.
        foreach (var keepsake in scene.Content.Keepsakes.Where((_, position) => position % 4 == 0))
            scene.Keepsakes.AddKeepsakeToCurrent(keepsake);
        scene.UI.ShowTeamPanel();
        shot.Click("Keepsakes");
        scene.Team.Keepsakes.SlotClicked(7);
    }

    public static void KeepsakeOffer(Shot shot)
    {
        var scene = Bare(shot);
        // A stage made up for this shot, with the five drop rates equal and adding up to 100, so
        // that no rarity is favoured. The backdrop of the current stage is kept if there is one.
        scene.Map.CurrentStage = new StageBase
        {
            StageName = StageNames.Ruins,
            Name = "",
            Sprite = scene.Map.CurrentStage?.Sprite ?? "title/backdrop",
            Icon = scene.Content.Keepsakes[0].Sprite,
            DropRates = [20, 20, 20, 20, 20],
        };
        scene.KeepsakeChoice.Show();
        // Set only after Show, when the offer is there to index, so that one keepsake of it counts
        // as already collected.
        scene.KeepsakeChoice.Offer[1].Collected = true;
    }

    public static void KeepsakeOfferEmpty(Shot shot)
    {
        var scene = Bare(shot);
        // With all keepsakes already held, none is left that the party lacks.
        foreach (var keepsake in scene.Content.Keepsakes) scene.Keepsakes.AddKeepsakeToCurrent(keepsake);
        scene.KeepsakeChoice.Show();
    }

    public static void Attributes(Shot shot)
    {
        var scene = Bare(shot);
        // The points are set after Hero has done the levelling, so they replace whatever the
        // levels granted. The last three heroes keep what they got.
        Hero(scene, ClassNames.Paladin, level: 21, lane: 0).AttributePoints = 3;
        Hero(scene, ClassNames.Sorcerer, level: 12, lane: 1).AttributePoints = 1;
        Hero(scene, ClassNames.Archer, level: 11, lane: 2);
        Hero(scene, ClassNames.Mystic, level: 2, lane: 3);
        Hero(scene, ClassNames.Fighter, level: 0, lane: 4);
        scene.UI.ShowTeamPanel();
        shot.Click("Attributes");
    }

    public static void SheetRecruit(Shot shot) => OpenSheet(Hero(Bare(shot), ClassNames.Mystic, level: 2));

    public static void SheetPromotion(Shot shot) => OpenSheet(Hero(Bare(shot), ClassNames.Fighter, level: 10));

    public static void SheetSecondPromotion(Shot shot)
    {
        // Done before the sheet opens, so that no promotion is missing from it because its class
        // is locked.
        foreach (var held in shot.Scene.Content.Classes) held.Unlocked = true;
        OpenSheet(Hero(Bare(shot), ClassNames.Knight, level: 20));
    }

    public static void SheetFull(Shot shot)
    {
        var scene = Bare(shot);
        var hero = Hero(scene, ClassNames.Ritualist, level: 26);
        Hero(scene, ClassNames.Knight, level: 12, lane: 1);
        hero.AddNewSubclass(scene.Classes.GetClass(ClassNames.ArcaneChampion));
        foreach (var (position, ability) in hero.Abilities.Where(ability => !ability.ClassAbility).Index())
        {
            // Spreads the levels from full down to three below, never under zero: an ability with
            // three values gets 3, 2, 1 and 0 at positions 0 to 3, and 3 again at position 4.
            ability.Level = Math.Max(ability.PrimaryValues.Length - position % 4, 0);
            // Positions 4, 12, 20 and so on are ascended. They are also multiples of four, so the
            // line above has already given them their full level. An ability without ascended
            // forms stays as it is.
            if (position % 8 == 4) ability.CurrentAscendedAbility = ability.Definition.AscendedAbilities.LastOrDefault();
        }

        OpenSheet(hero);
    }

    public static void SheetOfEveryClass(Shot shot)
    {
        var scene = Bare(shot);
        var hero = Hero(scene, ClassNames.Fighter, level: 20);
        Hero(scene, ClassNames.ArcaneChampion, level: 20, lane: 1);
        // Only full chains of three classes are walked, since such a chain also passes through the
        // classes before its last one.
        foreach (var chain in scene.Content.Classes.Select(each => each.Chain()).Where(chain => chain.Length == 3))
        {
            // One hero is reused for all chains, so the abilities of the previous chain have to go
            // first. The array is a copy, because removing from the list while looping over it
            // would throw.
            foreach (var ability in hero.Abilities.ToArray()) hero.Abilities.Remove(ability);
            foreach (var link in chain) hero.AddNewAbilities(hero.Class = link);
            OpenSheet(hero);
            foreach (var ability in hero.Abilities)
            {
                // Raises unlearned abilities to level 1 and leaves higher ones alone, so that the
                // text is read for a learned ability.
                ability.Level = Math.Max(ability.Level, 1);
                scene.LevelUp.AbilitySlotClicked(ability);
                shot.Proofread($"The sheet with {ability.Name}");
            }
        }
    }

    /// <summary>Abilities whose description has to agree with a target line and a picture that cannot say everything.</summary>
    public static void SheetOfTargets(Shot shot)
    {
        (ClassNames Class, AbilityNames Ability)[] shown =
        [
            (ClassNames.Warrior, AbilityNames.DoubleStrike), (ClassNames.Knight, AbilityNames.Taunt),
            (ClassNames.Sorcerer, AbilityNames.FlameStrike), (ClassNames.Berserker, AbilityNames.FuriousSwipe),
            (ClassNames.Priest, AbilityNames.Purify), (ClassNames.Warlord, AbilityNames.Impale),
        ];
        var scene = Bare(shot);
        foreach (var (place, (name, ability)) in shown.Index())
        {
            // Gives each hero a cell of its own: the first five fill lanes 0 to 4 of row 2, and
            // the sixth, at place 5, goes to lane 0 of row 1.
            var unit = Hero(scene, name, level: 20, lane: place % 5, row: 2 - place / 5);
            OpenSheet(unit);
            scene.LevelUp.AbilitySlotClicked(unit.GetAbility(ability)!);
            shot.Save(ability.ToString().ToLowerInvariant());
        }
    }

    public static void SheetAscended(Shot shot)
    {
        SheetFull(shot);
        // Relies on SheetFull leaving its hero as the current unit with at least one ascended
        // ability; First throws if there is none.
        shot.Scene.LevelUp.AbilitySlotClicked(shot.Scene.LevelUp.CurrentUnit!.Abilities.First(ability => ability.CurrentAscendedAbility is not null));
    }

    public static void GuidelinesAtTheTop(Shot shot)
    {
        Plan(shot, panels: 1, choice: 0, points: 13);
        // Thirteen points have to bring at least one tile of the panel to its top level, or First
        // throws.
        shot.Scene.Team.Guidelines.SlotClicked(shot.Scene.Guidelines.ChosenPanels[0].Guidelines.First(tile => tile.Guideline.IsMaxLevel));
    }

    public static void Ascension(Shot shot)
    {
        SheetFull(shot);
        shot.Click("Ascend");
    }

    public static void AscensionShort(Shot shot)
    {
        SheetFull(shot);
        // Lowered after SheetFull has opened the sheet, so the ascension is tried with a single
        // skill point left.
        shot.Scene.LevelUp.CurrentUnit!.SkillPoints = 1;
        shot.Save("sheet");
        shot.Click("Ascend");
    }

    public static void ClassBranch(Shot shot)
    {
        // The order is the way through the screens, so a renamed label breaks all the clicks after
        // it.
        foreach (var name in new[] { "Collection", "Classes", "Mystic", "Sorcerer", "Cinder Ball" }) shot.Click(name);
    }

    public static void KeepsakeCollection(Shot shot)
    {
        // Leaves positions 1, 6, 11 and so on uncollected, so that both states are seen. The loop
        // below clicks slots by the same positions, which holds only while the collection lists
        // keepsakes in content order.
        foreach (var (position, keepsake) in shot.Scene.Content.Keepsakes.Index()) keepsake.Collected = position % 5 != 1;
        shot.Click("Collection");
        shot.Click("Keepsakes");
        foreach (var (position, keepsake) in shot.Scene.Content.Keepsakes.Index())
        {
            shot.Scene.Collection.Keepsakes.SlotClicked(position);
            shot.Proofread($"The keepsake {keepsake.Name}");
        }
    }

    /// <summary>
    /// Hides whichever panel is on top until none is left, so it ends only because a hidden panel
    /// stops being the top one.
    /// </summary>
    static Scene Bare(Shot shot)
    {
        while (shot.Scene.TopPanel is { } panel) panel.Hide();
        return shot.Scene;
    }

    static void Chooser(Shot shot, int tier)
    {
        // The tier is also the number of panels chosen beforehand: for tier 2, two panels are
        // filled and the chooser then opens for the third. Tier 0 opens it on an empty plan.
        Plan(shot, panels: tier, choice: 1, points: 12);
        shot.Click("New panel");
    }

    static void ReadEveryGuideline(Shot shot, int choice)
    {
        Plan(shot, panels: 4, choice, points: 13);
        // The index runs on across the panels, so the reports number the tiles of all four in one
        // sequence, counted from 1 like the choice.
        foreach (var (index, tile) in shot.Scene.Guidelines.ChosenPanels.SelectMany(panel => panel.Guidelines).Index())
        {
            shot.Scene.Team.Guidelines.SlotClicked(tile);
            shot.Proofread($"Guideline {index + 1} of choice {choice + 1}");
        }
    }

    /// <summary>
    /// Chooses the given number of panels, always by the same choice, and spends the points on each
    /// before the next is taken.
    /// </summary>
    static void Plan(Shot shot, int panels, int choice, int points)
    {
        var scene = Bare(shot);
        var tab = scene.Team.Guidelines;
        // One more than the panels chosen here, so that Chooser can still open another.
        scene.Inventory.StagePoints = panels + 1;
        scene.UI.ShowTeamPanel();
        for (var tier = 0; tier < panels; tier++)
        {
            tab.NewPanelButtonClicked();
            tab.ChooseNewGuidelineFromPanel(choice);
            scene.Guidelines.AddPoints(points);
            // The newest panel is the last in the list. Its upgradable tiles are looked up again
            // after each upgrade, since a spent point can change what is allowed; the loop ends
            // when none is left to pick.
            var tiles = scene.Guidelines.ChosenPanels[^1].Guidelines;
            while (scene.Random.PickOrNone([.. tiles.Where(scene.Guidelines.CanUpgrade)]) is { } tile)
            {
                tab.SlotClicked(tile);
                tab.UpgradeButtonClicked();
            }
        }

        // Added after the spending, so that the finished plan still shows points to use.
        scene.Guidelines.AddPoints(2);
    }

    /// <summary>
    /// Starts the unit in the first class of the chain, levels it there and only then promotes it
    /// step by step, so it ends with the abilities of the whole chain. A second hero needs another
    /// lane or row, as the default cell is already taken.
    /// </summary>
    static Unit Hero(Scene scene, ClassNames name, int level, int lane = 0, int row = 2)
    {
        var chain = scene.Classes.GetClass(name).Chain();
        var hero = scene.Party.AddNewPlayerUnit(new Cell(row, lane), chain[0])!.Unit;
        while (hero.Level < level) hero.IncreaseUnitXP(hero.XpToNextLevel);
        foreach (var promotion in chain[1..]) hero.AddNewAbilities(hero.Class = promotion);
        return hero;
    }

    static void OpenSheet(Unit hero)
    {
        // The panel is shown before it is given the hero, so that it opens on this unit.
        hero.Scene.LevelUp.Show();
        hero.Scene.LevelUp.SetLevelUPData(hero);
    }
}
