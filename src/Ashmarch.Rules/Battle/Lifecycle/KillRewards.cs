/*
 * Settles the death of an enemy in a single call to PVEEnemies, which may replace the enemy with a
 * transformed one and then books score, drops, achievements and the kill count. The results go to
 * the scene's account, inventory, events and combat; nothing here remembers which enemies were
 * booked, so a second call for the same one would count it again.
 */
namespace Ashmarch.Rules.Battle;

/// <summary>Books the death of an enemy, in every kind of battle: score, drops and achievements.</summary>
sealed class KillRewards(Scene scene)
{
    const int Points = 1;
    const int ElitePoints = 3;

    AchievementEvents Events => scene.Events;

    public void PVEEnemies(Unit enemy)
    {
        if (enemy.SpecialName == SpecialNames.Gratyan) Transform(enemy.Figure);

        var elite = enemy.EliteType != EliteTypes.None;
        // An elite counts for this achievement and for the one of all enemies below.
        if (elite) Events.KillElites.Raise(AchievementNames.Kill500Elites);
        scene.Account.Score = scene.Account.Score.Plus(elite ? ElitePoints : Points);

        foreach (var drop in enemy.PossibleItemDrops)
        {
            // Each drop is rolled on its own, so one enemy may leave several items or none.
            if (scene.Random.Roll100(drop.DropChance)) scene.Inventory.AddItemToInventory(scene.Items.CreateItemOutOfBase(drop.Drop));
        }

        Events.KillEnemies.Raise(AchievementNames.Kill2000Enemies);
        // The hunts go by the exact name, so an enemy renamed in the content silently stops
        // counting.
        if (HuntOf(enemy.Name) is var (hunt, achievement)) hunt.Raise(achievement);
        scene.Combat.Kills = scene.Combat.Kills.Plus(1);
    }

    void Transform(UnitActions gratyan)
    {
        scene.Effects.CreateVisualEffect(EffectNames.GratyanExplosion, gratyan.WorldPosition);
        scene.Enemies.CreateEnemyUnit(scene.Content.Battle.GratyanTransformation, forcePosValue: gratyan.Position);
    }

    (AchievementEvent, AchievementNames)? HuntOf(string enemyName) => enemyName switch
    {
        "Fallen paladin" => (Events.KillPaladins, AchievementNames.KillPaladins),
        "Fallen assassin" => (Events.KillAssassins, AchievementNames.KillAssassins),
        "Fallen warlock" => (Events.KillWarlocks, AchievementNames.KillWarlocks),
        "Noxious shredder" => (Events.HuntNoxShre, AchievementNames.HuntNoxShredder),
        "Goblin trapper" => (Events.HuntGoblin, AchievementNames.HuntGoblinTrooper),
        "Infected snow fox" => (Events.HuntFox, AchievementNames.HuntInfectedFox),
        "Rusalka" => (Events.HuntRusalka, AchievementNames.HuntRusalka),
        "Strzyga" => (Events.HuntStrzyga, AchievementNames.HuntStrzyga),
        "Vodnik" => (Events.HuntVodnik, AchievementNames.HuntVadnik),
        _ => null,
    };
}
