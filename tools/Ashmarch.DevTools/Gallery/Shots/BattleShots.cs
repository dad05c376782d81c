/*
 * Stages battles and battlefield panels for the gallery. ShotScript finds the public methods here
 * by reflection and makes the picture's name from class and method, so Formation becomes
 * "battle-formation", and renaming a method renames its picture. A script usually places a party,
 * starts a fight if it needs one, and then lets the game play up to the moment worth showing.
 * Pictures saved on the way carry a suffix, and the state a script leaves behind is the one
 * pictured at its end.
 */
namespace Ashmarch.DevTools.Gallery.Shots;

static class BattleShots
{
    public static void Formation(Shot shot)
    {
        // The three heroes differ in what their bars show: a skill point, a combo bar with points,
        // and a light bar with charges.
        var heroes = StagedFight.Party(shot.Scene, StageNames.Plains, size: 3, level: 1);
        shot.Scene.Guidelines.AddPoints(12);
        heroes[0].Unit.AddSkillpoint(1);
        heroes[1].EnableComboBar();
        heroes[1].Unit.AddComboPoints(6);
        heroes[2].EnableLightBar();
        heroes[2].Unit.AddBurningLightCharge(2);
        shot.Play(seconds: 2);
        // DragOver never releases the button, so the second hero is still held over the cell when
        // the picture is taken.
        shot.DragOver(heroes[1].Unit.Name, "Cell 1,4");
    }

    /// <summary>A beaten stage opens a panel for the points, which the team button then calls for.</summary>
    public static void FormationWithAPanelToChoose(Shot shot)
    {
        StagedFight.Party(shot.Scene, StageNames.Plains, size: 2, level: 1);
        shot.Scene.Guidelines.AddPoints(6);
        shot.Scene.Inventory.StagePoints = 1;
        shot.Play(seconds: 1);
    }

    /// <summary>The team button explained, beside the reminder that calls for the panel.</summary>
    public static void FormationWithAPanelToChooseTip(Shot shot)
    {
        // Builds on the other script, so a change to that one shows in both pictures.
        FormationWithAPanelToChoose(shot);
        shot.Hover("Team");
    }

    public static void EarlyFight(Shot shot)
    {
        StagedFight.Party(shot.Scene, StageNames.Plains, size: 3, level: 1);
        StagedFight.Start(shot.Scene, shot.Scene.Map.CurrentStage!.Enemies.Take(4));
        shot.Play(seconds: 0.68f);
    }

    /// <summary>A hero in every cell, in full armour, waiting for the fight.</summary>
    public static void FullField(Shot shot)
    {
        // The party is as large as the list of cells, so it grows along with the field.
        StagedFight.Party(shot.Scene, StageNames.Plains, Cell.All.Count, level: 12);
        shot.Play(seconds: 2);
    }

    public static void Crowd(Shot shot)
    {
        StagedFight.Crowd(shot.Scene);
        shot.Play(seconds: 9.3f);
    }

    public static void Boss(Shot shot)
    {
        StagedFight.Party(shot.Scene, StageNames.ForstTundra, size: 5, level: 12);
        StagedFight.Start(shot.Scene, shot.Scene.Map.CurrentStage!.Bosses);
        shot.Play(seconds: 6.6f);
    }

    public static void Elites(Shot shot)
    {
        StagedFight.Party(shot.Scene, StageNames.Ruins, size: 4, level: 6);
        // The room has to be an elite one before the fight starts, so that Start already finds it
        // so.
        shot.Scene.Map.CurrentRoom = new MapSlot { RoomType = RoomTypes.Elite };
        // The stage's enemies are listed twice to double the crowd.
        StagedFight.Start(shot.Scene, [.. shot.Scene.Map.CurrentStage!.Enemies, .. shot.Scene.Map.CurrentStage.Enemies]);
        shot.Play(seconds: 2);
        // Needs a foe that is still alive after those two seconds; with none left, the index
        // fails.
        shot.Scene.Inspector.UnitClicked(shot.Scene.Units.Living(UnitTypes.Enemy)[0].Unit);
    }

    public static void Summons(Shot shot)
    {
        // The one hero and the one boss are the two owners that the summons below are shared
        // between.
        var hero = StagedFight.Party(shot.Scene, StageNames.Ruins, size: 1, level: 1)[0];
        StagedFight.Start(shot.Scene, shot.Scene.Map.CurrentStage!.Bosses.Take(1));
        var boss = shot.Scene.Units.Living(UnitTypes.Enemy)[0];
        var stats = new CustomUnitStats(
            BaseDamage: 1, BaseHealth: 500, BaseAttackSpeed: 1, BaseStrength: 1, BaseAgility: 1, BaseIntellect: 1);
        // Kinds alternate between the sides: even positions are summoned for the hero, odd ones
        // for the boss. A kind added to the content joins the picture by itself.
        foreach (var (index, kind) in shot.Scene.Content.Battle.SummonLooks.Keys.Index())
            shot.Scene.Summons.SummonUnit(index % 2 == 0 ? hero : boss, kind, stats);
        shot.Play(seconds: 1.4f);
    }

    public static void Inspector(Shot shot)
    {
        Boss(shot);
        // Relies on the fight staged by Boss having left a unit selected.
        var hero = shot.Scene.Inspector.SelectedUnit!;
        // Ten buffs, from the third to the twelfth; the range fails if the content has fewer than
        // twelve.
        foreach (var buff in shot.Scene.Content.Buffs[2..12])
            shot.Scene.Buffs.ApplyBuffOnUnit(hero, hero.Figure, buff.BuffType, 9, null, 2);
        foreach (var curse in shot.Scene.Content.Curses.Take(3)) hero.ApplyEffect(new ActiveEffect(curse, 1));
        shot.Play(seconds: 1);
        shot.Hover("Abilities 1");
    }

    /// <summary>A foe's ability is read, and the selection goes back to a hero under the resting pointer, as when a fight ends.</summary>
    public static void InspectorAfterAFoe(Shot shot)
    {
        Boss(shot);
        var hero = shot.Scene.Inspector.SelectedUnit!;
        // The foe must be selected before the hover, since Hover looks up "Abilities 1" among what
        // is on screen at that moment.
        shot.Scene.Inspector.UnitClicked(shot.Scene.Units.Living(UnitTypes.Enemy)[0].Unit);
        shot.Hover("Abilities 1");
        shot.Save("foe");
        // The pointer is not moved, so it still rests where the foe's ability was while the panel
        // changes to the hero beneath it.
        shot.Scene.Inspector.UnitClicked(hero);
    }

    public static void InspectorAtItsFullest(Shot shot)
    {
        var scene = shot.Scene;
        var hero = StagedFight.Party(scene, StageNames.Ruins, size: 4, level: 12)[3].Unit;
        var spells = scene.Content.Abilities.Where(ability => ability.UseType == UseTypes.Active).Take(24);
        // The hero's own abilities are replaced by up to 24 active ones, to see how the panel
        // copes with that many.
        hero.Abilities = [.. spells.Select(ability => new Ability(scene, ability, level: 1))];
        foreach (var buff in scene.Content.Buffs[2..22]) scene.Buffs.ApplyBuffOnUnit(hero, hero.Figure, buff.BuffType, 60, null, 2);
        foreach (var curse in scene.Content.Curses.Take(9)) hero.ApplyEffect(new ActiveEffect(curse, 1));
        // The hero is selected only once abilities, buffs and curses are in place.
        scene.Inspector.UnitClicked(hero);
        shot.Play(seconds: 8);
        shot.Save("at-rest");
        // The picture at rest is saved first, because the tooltip that this brings out would cover
        // part of it.
        shot.Hover("More buffs");
    }

    public static void Statistics(Shot shot)
    {
        Boss(shot);
        // Comes on top of the 6.6 seconds that Boss has played, so the statistics cover 12.6
        // seconds of fighting.
        shot.Play(seconds: 6);
        shot.Click("Statistics");
    }

    public static void Loot(Shot shot)
    {
        StagedFight.Party(shot.Scene, StageNames.CursedGrove, size: 5, level: 12);
        // No fight is needed: the loot is told directly that a boss room and then an elite room
        // were cleared, and the drops of both share the field.
        shot.Scene.Loot.OnRoomCleared(RoomTypes.Boss);
        shot.Scene.Loot.OnRoomCleared(RoomTypes.Elite);
        shot.Play(seconds: 2.5f);
    }

    public static void SheetOfHeroes(Shot shot) => Show(shot, FieldSheets.Heroes);

    public static void SheetOfEnemies(Shot shot) =>
        Show(shot, painter => FieldSheets.Creatures(painter, "enemies", columns: 10, scale: 0.75f));

    public static void SheetOfBosses(Shot shot) => Show(shot, painter => FieldSheets.Creatures(painter, "bosses", columns: 7, scale: 0.7f));

    public static void SheetOfSummons(Shot shot) =>
        Show(shot, painter => FieldSheets.Creatures(painter, "summons", columns: 6, scale: 1.3f));

    /// <summary>
    /// The catalogue is cut at 29, which fills five rows of six but for one cell. Both sheets must
    /// use the same cut, or effects are missed or shown twice; new effects land on the second
    /// sheet.
    /// </summary>
    public static void SheetOfFirstEffects(Shot shot) =>
        Show(shot, painter => FieldSheets.Effects(painter, shot.Scene.Content.Effects[..29]));

    public static void SheetOfLastEffects(Shot shot) =>
        Show(shot, painter => FieldSheets.Effects(painter, shot.Scene.Content.Effects[29..]));

    public static void SheetOfAuras(Shot shot) => Show(shot, FieldSheets.Auras);

    /// <summary>
    /// The element's own box is ignored, because a field sheet measures itself by the whole canvas.
    /// </summary>
    static void Show(Shot shot, Action<Painter> sheet) => shot.Show(Draw((painter, _) => sheet(painter)));
}
