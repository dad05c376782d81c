namespace Ashmarch.DevTools.Brawls;

/// <summary>
/// Sets up the fight of one seed. Consecutive seeds take turns through each catalogue, so that a batch meets all of it;
/// everything around the entry whose turn it is comes from chance.
/// </summary>
sealed class Staging(Scene scene, int seed)
{
    const int LargestTeam = 5;
    const int HighestTowerFloor = 12;

    static readonly RoomTypes[] FightRooms = [RoomTypes.Normal, RoomTypes.Normal, RoomTypes.Elite, RoomTypes.Boss, RoomTypes.Challenge];

    readonly Outfitter _outfitter = new(scene);
    BattleModes _mode;

    GameContent Content => scene.Content;

    RandomSource Random => scene.Random;

    public void FormTeam()
    {
        _mode = Random.Roll100(60) ? BattleModes.Normal : Random.Roll100(50) ? BattleModes.PVP : BattleModes.ArenaPVP;
        scene.Account.SetCurrentGameMode(_mode == BattleModes.ArenaPVP ? RunModes.Arena : RunModes.Normal);
        while (scene.TopPanel is { } panel) panel.Hide();
        foreach (var item in Content.Items) item.Unlock();
        EnterRoom(Random.Pick(Content.Stages));
        AdoptTeamRules();

        var lead = _outfitter.Hero(InTurn(Content.Classes), mastered: true);
        _outfitter.Wear(lead, InTurn(Content.Items), InTurn(Content.Gems), InTurn(Content.Runes));
        for (var count = Random.Below(LargestTeam); count > 0; count--) AddCompanion(lead);
        if (Random.Roll100(20)) Curse(Random.Pick(scene.Units.Figures).Unit);
    }

    public void StartFight()
    {
        if (_mode == BattleModes.Normal) MeetEnemies();
        else MeetRivals();

        // Random teams are rarely a match for each other, and slow abilities need the fight to last.
        var stamina = Random.Pick([0, 1000, 5000, 20_000]);
        foreach (var unit in scene.Units.Figures.Select(figure => figure.Unit))
        {
            unit.Stats.Health.IncreaseBaseValue(stamina);
            unit.UpdateCurrentHealth(unit.MaxHealth);
        }
    }

    void MeetEnemies()
    {
        scene.Combat.StartCombat();
        scene.Enemies.CreateEnemyUnits();
        scene.Enemies.CreateEnemyUnit(InTurn(Content.Enemies));
    }

    void MeetRivals()
    {
        List<Cell> cells = [.. Cell.All];
        PvPUnitData[] rivals = [.. Enumerable.Range(0, Random.Between(1, LargestTeam)).Select(_ => _outfitter.Rival(Random.Take(cells)))];
        scene.PvP.RefreshPlayerUnitsForPVP();
        scene.PvP.CreatePVPUnits(rivals, _outfitter.Relics());
    }

    T InTurn<T>(T[] catalogue) => catalogue[(uint)seed % catalogue.Length];

    void EnterRoom(StageBase stage)
    {
        var room = stage.Enemies.Length == 0 && stage.Bosses.Length > 0 ? RoomTypes.Boss : Random.Pick(FightRooms);
        scene.Map.CurrentStage = stage;
        scene.Map.CurrentRoom = new MapSlot { RoomType = room, Depth = Random.Below(stage.TreeDepth) };
        scene.Combat.TowerOfSkarthDepth = Random.Between(1, HighestTowerFloor);
        foreach (var affix in Content.TowerAffixes) affix.LoadAffix(affix.ValuePerStep * Random.Below(3));
    }

    /// <summary>Most teams have a few guidelines and keepsakes, and some more than any run could gather.</summary>
    void AdoptTeamRules()
    {
        var share = Random.Pick([0, 5, 15, 50]);
        foreach (var guideline in Content.Guidelines.Where(guideline => guideline == InTurn(Content.Guidelines) || Random.Roll100(share)))
            guideline.LoadLevel(Random.Between(1, guideline.Values.Length));
        foreach (var keepsake in Content.Keepsakes.Where(keepsake => keepsake == InTurn(Content.Keepsakes) || Random.Roll100(share)))
            scene.Keepsakes.AddKeepsakeToCurrent(keepsake);

        var first = InTurn(Content.Tactics);
        List<TeamTacticBase> others = [.. Content.Tactics.Where(tactic => tactic != first)];
        scene.Account.UpdateTacticsData([first, Another(), Another()]);

        TeamTacticBase? Another() => Random.Roll100(share) ? Random.Take(others) : null;
    }

    /// <summary>Some copy the leader's class and gear, because effects tend to feed each other when two hold the same.</summary>
    void AddCompanion(UnitActions lead)
    {
        var twin = Random.Roll100(20);
        var hero = _outfitter.Hero(twin ? lead.Unit.Class! : Random.Pick(Content.Classes), mastered: Random.Roll100(50));
        if (twin) _outfitter.Wear(hero, InTurn(Content.Items), InTurn(Content.Gems), InTurn(Content.Runes));
    }

    void Curse(Unit unit) =>
        scene.Curses.ApplyEffectOnUnit(unit, scene.Curses.GetRandomCurse().EffectName, EffectTypes.Curse, Random.Between(1, 10));
}
