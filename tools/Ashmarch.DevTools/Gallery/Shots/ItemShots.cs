/*
 * Pictures items wherever the game shows them: the bag, the item sheet, the forge, the rune and
 * gem panels, the armory and a full catalogue. Most scripts start from Team, which clears the
 * panels and adds heroes, or from Rich, which also equips five of them and fills the bag. Items
 * are looked up by their names in the content, and later clicks and hovers find them by the same
 * names, so renaming an item there breaks the scripts that use it.
 */
using Ashmarch.Desktop.Screens.Items;

namespace Ashmarch.DevTools.Gallery.Shots;

static class ItemShots
{
    public static void InventoryEarly(Shot shot)
    {
        var scene = Team(shot, heroes: 2);
        Give(scene, "Raider's Axe", "Barrel Lid", "Lucky Feather");
        scene.Inventory.Show();
        // The lid stays held over the slot, since DragOver doesn't let go.
        shot.DragOver("Barrel Lid", "Offhand slot");
    }

    public static void InventoryFull(Shot shot)
    {
        var scene = Rich(shot);
        scene.Inventory.Show();
        shot.Save("plain");
        shot.Hover("Crownfeller");
        shot.Save("tooltip");
        // Clicking an item now would act on it, so the script only hovers until breaking is
        // stopped again, and drags the scroll after that.
        shot.Click("Break items");
        shot.Hover("Weapon Scroll");
        shot.Save("breaking");
        shot.Click("Stop breaking");
        shot.DragOver("Weapon Scroll", "Main Hand slot");
    }

    public static void Sheet(Shot shot)
    {
        Rich(shot).Inventory.Show();
        shot.Click("Crownfeller");
    }

    public static void SheetOfEveryItem(Shot shot)
    {
        var scene = Team(shot, heroes: 1);
        // Items come last, so the sheet left open for the closing picture is that of the last item
        // rather than of a rune or gem.
        foreach (var definition in scene.Content.Runes.Concat(scene.Content.Gems).Concat(scene.Content.Items))
        {
            scene.ItemInfo.ShowItemPanel(scene.Items.CreateItemOutOfBase(definition));
            // Proofreading lays the screen out without drawing it. Saving would draw at least
            // three frames and write a file for each definition.
            shot.Proofread($"The sheet of {definition.Name}");
        }
    }

    /// <summary>The marks of a rolled piece come before its name.</summary>
    public static void SheetOfAMarkedPiece(Shot shot)
    {
        var scene = Team(shot, heroes: 1);
        // Found by its special name, which a change to the displayed name leaves alone.
        var gate = scene.Content.Items.First(item => item.SpecialName == SpecialItemNames.Bastion);
        scene.ItemInfo.ShowItemPanel(new Item(scene, gate, ancient: true, mastercrafted: true));
    }

    public static void Forge(Shot shot)
    {
        var scene = Rich(shot);
        // The upgrades are unlocked before the forge opens, so the choice is pictured with
        // whatever they add to it.
        foreach (var upgrade in scene.Content.Upgrades) upgrade.Unlock();
        scene.UI.OpenForgePanel();
        shot.Save("choice");
        shot.Click("Reforge");
        shot.Save("empty");
        // Moves the first candidate into the work slot by a direct call. Rich has filled the bag,
        // so there is a candidate to move.
        scene.DragDrop.Drop(scene.Forge.CandidateSlots[0], scene.Forge.ActionSlot);
        shot.Save("ready");
        shot.Click("Work the item");

        // By the second stroke the sheet's pictures are ready, so it is caught with its sparks in the air.
        shot.Click("Close");
        shot.Click("Work the item");
    }

    public static void ForgeWithNothingToReroll(Shot shot)
    {
        var scene = Rich(shot);
        scene.UI.OpenForgePanel();
        shot.Click("Reforge");
        // The enchantments are taken away before the drop, so the forge receives a piece that has
        // none to reroll.
        scene.Forge.CandidateSlots[0].CurrentItem!.Enchantments = [];
        scene.DragDrop.Drop(scene.Forge.CandidateSlots[0], scene.Forge.ActionSlot);
    }

    public static void Runes(Shot shot) => Team(shot, heroes: 1).RandomRunes.Show();

    public static void Gems(Shot shot)
    {
        Rich(shot).UpgradeGems.Show();
        shot.Click("Crown Jewel");
    }

    public static void Armory(Shot shot)
    {
        // Shows the page on its own over a plain background, without going through the
        // collection's menus. Hover still finds the names in it.
        shot.Show(ArmoryPage.Build(shot.Scene, new ArmoryPanel(shot.Scene)).Pad(160, 100));
        shot.Hover("Grudge");
    }

    /// <summary>
    /// ShotScript knows this picture as a contact sheet by its exact name, "item-catalogue", so
    /// renaming the method would make it count as a screen.
    /// </summary>
    public static void Catalogue(Shot shot)
    {
        var content = shot.Scene.Content;
        ItemBase[] all = [.. content.Items, .. content.Gems, .. content.Runes, .. content.Inventory.Scrolls];
        shot.Show(Wrap(all.Select(item => new ItemIcon(shot.Scene, shot.Scene.Items.CreateItemOutOfBase(item)))).Gap(8).Pad(20));
    }

    static Scene Team(Shot shot, int heroes)
    {
        var scene = shot.Scene;
        // Walks a copy of the list, so that a panel may leave the original as it hides.
        foreach (var panel in scene.Panels.ToArray()) panel.Hide();

        ClassNames[] classes = [ClassNames.Fighter, ClassNames.Mystic, ClassNames.Rogue];
        // Classes repeat after three: five heroes are a Fighter, a Mystic, a Rogue, a Fighter and
        // a Mystic.
        foreach (var (index, cell) in Cell.All.Take(heroes).Index())
            scene.Party.AddNewPlayerUnit(cell, scene.Classes.GetClass(classes[index % classes.Length]));
        return scene;
    }

    /// <summary>Five heroes in good gear, and a full bag that begins with the richest item there can be.</summary>
    static Scene Rich(Shot shot)
    {
        var scene = Team(shot, heroes: 5);
        var (items, inventory) = (scene.Items, scene.Inventory);
        string[][] outfits =
        [
            ["Slagtongue", "Drakescale Guard", "Chapel Plate"], ["Rector's Sceptre", "Magister's Gown"],
            ["Winter Hunt", "Farstrider's Coat"],
            ["Reveller's Glaive", "Bearhide Harness"], ["Black Candle", "Plague Ledger", "Sorrow's Harvest"],
        ];
        // Heroes and outfits are matched by position alone, so the outfits have to follow the
        // order of classes in Team. Zip stops at the shorter list: a sixth hero would go without
        // gear.
        foreach (var (hero, outfit) in scene.Units.GetUnits(UnitTypes.Friendly).Zip(outfits))
        {
            foreach (var item in outfit.Select(name => Roll(scene, name))) hero.Equipment.EquipItem(item, item.ItemType);
        }

        // Added before anything else, to take the first place in the bag.
        inventory.AddItemToInventory(new Item(scene, Base(scene, "Crownfeller"), upgradeLevel: 5, ancient: true, mastercrafted: true)
        {
            Sockets = [Roll(scene, "Crown Jewel"), Roll(scene, "Cornered Ruby")],
        });
        // One socket is filled and the other holds nothing, so both kinds can be seen on one item.
        inventory.AddItemToInventory(new Item(scene, Base(scene, "Knight's Harness"), ancient: true)
        {
            Sockets = [Roll(scene, "Rune of Wounds"), null],
        });
        // Scrolls are not among the lists that Base searches, so this one is taken by its
        // position.
        inventory.AddItemToInventory(new Item(scene, scene.Content.Inventory.Scrolls[0]) { Rarity = Rarities.Epic });
        // The named items go in before the random ones, which take up whatever room is left. The
        // random picks come from the scene's source, which Shot seeds with 1, so the bag can be
        // the same each time.
        Give(scene, "Crown Jewel", "Cut Jewel", "Chipped Stone", "Hearthcoal", "Rune of Cinders", "Toll Idol");
        while (inventory.HasFreeSlot) inventory.AddItemToInventory(items.CreateItemOutOfBase(scene.Random.Pick(items.ItemBases)));
        inventory.IncreaseCurrentGold(640);
        inventory.IncreaseCurrentForgeDust(85);
        scene.Loot.RemoveDrops();
        return scene;
    }

    static void Give(Scene scene, params string[] names)
    {
        foreach (var name in names) scene.Inventory.AddItemToInventory(Roll(scene, name));
    }

    static Item Roll(Scene scene, string name) => scene.Items.CreateItemOutOfBase(Base(scene, name));

    /// <summary>
    /// Searches items, then gems, then runes; if two share a name, the first found wins. An unknown
    /// name throws, which stops the script at once instead of picturing a bag with something
    /// missing.
    /// </summary>
    static ItemBase Base(Scene scene, string name) =>
        scene.Content.Items.Concat(scene.Content.Gems).Concat(scene.Content.Runes).First(item => item.Name == name);
}
