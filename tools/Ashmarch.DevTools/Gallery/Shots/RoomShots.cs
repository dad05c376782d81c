/*
 * Stages the rooms of a run and the offers made in them: class choice, revival, encounters,
 * merchant, shrines, guild and treasure. Most shots start with Party, which begins a normal run
 * with a number of heroes and some gold, and then open a panel directly instead of walking the map
 * to it. Shots with several pictures save the earlier ones under a suffix and leave the last state
 * on screen when they return. Unlock changes the loaded content itself, so a picture of the early
 * game has to be saved before it is called.
 */
namespace Ashmarch.DevTools.Gallery.Shots;

static class RoomShots
{
    public static void ClassChoice(Shot shot)
    {
        shot.Scene.MainMenu.NormalRunBtn();
        shot.Hover("Mystic");
        shot.Save("first");
        shot.Click("Mystic");
        shot.DrawFrame();
        // Comes after the first picture, so that the choice is seen once with the upgrades as they
        // were and once with all of them unlocked.
        Unlock(shot.Scene);
        shot.Scene.UI.ShowUnitSelectPanel();
    }

    public static void Revive(Shot shot)
    {
        var scene = Party(shot, heroes: 3);
        // The range skips the first hero, so one of the three stays alive while two can be
        // revived.
        foreach (var hero in scene.Units.GetUnits(UnitTypes.Friendly)[1..]) scene.Combat.DestroyUnit(hero.Unit);
        scene.ReviveOffer.Show();
    }

    /// <summary>The offer of an ad explained, beside the button that pays with a soul stone.</summary>
    public static void ReviveAdTip(Shot shot)
    {
        Revive(shot);
        shot.Hover("Other dimension revive (Ad)");
    }

    /// <summary>Every screen that lists the heroes, with one in each cell of the field.</summary>
    public static void FullParty(Shot shot)
    {
        var scene = Party(shot, heroes: Cell.All.Count);
        (string Name, Panel Panel)[] screens =
            [("inventory", scene.Inventory), ("subclass", scene.SubclassSelect), ("class-choice", scene.CharacterSelect)];
        foreach (var (name, panel) in screens)
        {
            // Shown, saved and hidden in turn, so that no panel is still open under the next one.
            panel.Show();
            shot.Save(name);
            panel.Hide();
        }

        scene.UI.ShowTeamPanel();
        shot.Click("Attributes");
        shot.Save("attributes");
        shot.Click("Close");
        scene.Encounter.Show();
        shot.Click("Random option");
        shot.Save("encounter");
        scene.Encounter.Hide();
        foreach (var hero in scene.Units.GetUnits(UnitTypes.Friendly)[1..]) scene.Combat.DestroyUnit(hero.Unit);
        scene.ReviveOffer.Show();
    }

    /// <summary>
    /// A guard is placed and combat started before the deposit is made. One call may not produce a
    /// deposit, so the creation is repeated until one exists.
    /// </summary>
    public static void Deposit(Shot shot)
    {
        var scene = Party(shot, heroes: 3, gold: 0);
        scene.Enemies.CreateEnemyUnit(scene.Content.RoomSettings.SleepingGuard);
        scene.Combat.StartCombat();
        while (!scene.Deposit.Exists) scene.Deposit.CreateResourceDeposit();
        shot.Play(0.3f);
        shot.Click("Deposit");
        shot.Play(0.2f);
    }

    public static void Encounter(Shot shot)
    {
        var scene = Party(shot, heroes: 5);
        // The loop goes on over the list it started with, although the body replaces the property.
        // Afterwards the content holds only the last encounter, which the final Show therefore
        // presents again.
        foreach (var encounter in scene.Content.Encounters)
        {
            // With a single encounter in the content, the panel has no other to pick.
            scene.Content.Encounters = [encounter];
            scene.Encounter.Show();
            // The main option is taken where it can be chosen; the sleeping guard, and encounters
            // whose main option is barred, go through the random option instead.
            var sure = encounter.ID != EncounterID.SleepingGuard && scene.Encounter.CanChoose(EncounterPanel.MAIN_BUTTON);
            shot.Click(sure ? "Main option" : "Random option");
            shot.Save($"{encounter.ID}".ToLowerInvariant());
            scene.Encounter.UnitButtonClicked(0);
            shot.Save($"{encounter.ID}-outcome".ToLowerInvariant());
            scene.Encounter.Hide();
            shot.DrawFrame();
        }

        scene.Encounter.Show();
    }

    public static void Merchant(Shot shot)
    {
        var scene = Party(shot, heroes: 2, gold: 120);
        scene.UI.OpenMerchantPanel();
        shot.Save("early");
        shot.Click("Leave");
        shot.DrawFrame();
        Unlock(scene);
        // Rarities cycle through 0 to 4, so the 36 items hold eight of the first rarity and seven
        // of each other.
        for (var i = 0; i < 36; i++)
            scene.Inventory.AddItemToInventory(scene.Items.CreateItemOutOfBase(scene.Items.GetItemWithRarity((Rarities)(i % 5))));
        scene.UI.OpenMerchantPanel();
        shot.DragOver("Bag slot", "Sell area");
    }

    public static void Wheel(Shot shot)
    {
        Party(shot, heroes: 1).UI.OpenMerchantPanel();
        shot.Click("Wheel of fortune");
        shot.Save("ready");
        shot.Click("Super spin");
        shot.Click("Spin");
        // One second catches the wheel in motion; the loop at the end then plays on in tenths
        // until its speed is down to zero, so the last picture shows it at rest.
        shot.Play(1f);
        shot.Save("spinning");
        while (shot.Scene.Merchant.Wheel.SpinSpeed > 0f) shot.Play(0.1f);
    }

    public static void Shrines(Shot shot)
    {
        var scene = Party(shot, heroes: 5);
        foreach (var (index, hero) in scene.Units.GetUnits(UnitTypes.Friendly).Index())
        {
            // Each hero gets a different state: the health values passed are 20, 35, 50, 65 and
            // 80, and the curses number one to five. The raised ability gives the refund service
            // something to take back.
            hero.Unit.UpdateCurrentHealth(20 + 15 * index);
            hero.Unit.Abilities[0].Level = 2;
            for (var curse = 0; curse <= index; curse++) scene.Curses.ApplyEffectOnUnit(hero.Unit, (EffectIDs)curse, EffectTypes.Curse, 2);
        }

        scene.Upgrades.GetUpgrade(UpgradeNames.ShrineOfLight)?.Unlock();
        scene.UI.OpenShrinePanel();
        shot.Save("choice");
        shot.Click("Shrine of Light");
        shot.Save("light");
        // Back returns to the list of services, which the next click needs.
        foreach (var (service, suffix) in new[] { ("Heal the party", "heal"), ("Lift curses", "curses"), ("Unlearn abilities", "refund") })
        {
            shot.Click(service);
            shot.Save(suffix);
            shot.Click("Back");
        }

        shot.Click("Back");
        // Held back until here, so that the pictures above show the shrines with only the Shrine
        // of Light unlocked by this shot.
        Unlock(scene);
        shot.Click("Shrine of Darkness");
        shot.Save("darkness");
        shot.Click("Take a subclass");
        shot.Save("subclass");
        scene.SubclassSelect.UnitButtonClicked(0);
    }

    public static void ShrinesWithNothingToDo(Shot shot)
    {
        // The heroes are left without wounds or curses, and the bag is filled with runes until no
        // slot is free.
        var scene = Party(shot, heroes: 2);
        while (scene.Inventory.HasFreeSlot) scene.Inventory.AddItemToInventory(scene.Items.CreateRuneOutOfBase());
        scene.Upgrades.GetUpgrade(UpgradeNames.ShrineOfLight)?.Unlock();
        scene.UI.OpenShrinePanel();
        shot.Click("Shrine of Light");
        shot.Save("light");
        shot.Click("Heal the party");
    }

    public static void Guild(Shot shot)
    {
        var scene = Party(shot, heroes: 1);
        scene.Guild.SetPanelData();
        shot.Save("early");
        shot.Click("Skip");
        // The loop grants just the experience missing for the next level, so the leader climbs one
        // level at a time and stops at 24.
        var leader = scene.Units.Figures[0].Unit;
        while (leader.Level < 24) leader.IncreaseUnitXP(leader.XpToNextLevel);
        shot.DrawFrame();
        scene.Guild.SetPanelData();
    }

    public static void Treasure(Shot shot)
    {
        var scene = Party(shot, heroes: 1);
        scene.Treasure.Show();
        shot.Save("early");
        shot.Click("Take");
        Unlock(scene);
        scene.Map.SetCurrentStage(StageNames.Corvale);
        shot.DrawFrame();
        scene.Treasure.Show();
    }

    static Scene Party(Shot shot, int heroes, int gold = 900)
    {
        var scene = shot.Scene;
        scene.MainMenu.NormalRunBtn();
        for (var i = 0; i < heroes; i++)
        {
            // The panel is opened anew for each hero, and the choice wraps around when there are
            // more heroes than classes on offer.
            scene.UI.ShowUnitSelectPanel();
            scene.CharacterSelect.CharacterSelected(i % CharacterSelectPanel.Choices.Count);
        }

        scene.UI.CloseMapPanel();
        scene.Inventory.IncreaseCurrentGold(gold);
        return scene;
    }

    static void Unlock(Scene scene)
    {
        foreach (var upgrade in scene.Content.Upgrades) upgrade.Unlock();
    }
}
