namespace Ashmarch.Rules.Units;

/// <summary>A combatant.</summary>
public class Unit
{
    public enum UnitTypes { Friendly, Enemy }

    public enum SpecialUnitTypes
    {
        None, PoisonTrap, DeathTrap, WolfCompanion, GhoulServant, DemonServant, FlameTotem, YouthTotem, SkeletonWarrior,
        SkeletonSorcerer, Shroom, RevengeCube, VerbalTrap,
    }

    public enum EliteTypes { None, Fire, Ice, Shadow, Power }

    public Unit(Scene scene, UnitBase unitBase, UnitTypes type, CustomUnitStats? customStats = null) { } // STUB
    public Scene Scene => default!; // STUB
    public UnitActions Figure => default!; // STUB
    public UnitTypes UnitType => default!; // STUB
    public string Name { get; set; } = "";
    public SpecialUnitTypes SpecialType { get; set; }
    public PlayerClass? Class { get; set; }
    public PlayerClass? Subclass { get; set; }
    public List<Ability> Abilities { get; set; } = [];
    public List<Buff> Buffs { get; set; } = [];
    public List<ActiveEffect> ActiveEffects { get; set; } = [];
    public List<UnitActions> SummonedUnits { get; set; } = [];
    public UnitActions? Summoner { get; set; }
    public bool Summoned { get; set; }
    public bool PhoenixSoulUsed { get; set; }
    public bool AutoStrength { get; set; }
    public bool AutoAgility { get; set; }
    public bool AutoIntellect { get; set; }
    public int SkillPoints { get; set; }
    public int AttributePoints { get; set; }
    public int XP { get; set; }
    public AttackTypes AttackType { get; set; }
    public SpecialNames SpecialName { get; set; }
    public EliteTypes EliteType => default!; // STUB
    public EnemyItemDrop[] PossibleItemDrops => []; // STUB
    public bool Stunned => default!; // STUB
    public bool IsFriendly => default!; // STUB
    public int Level => default!; // STUB
    public int CurrentXp => default!; // STUB
    public int XpToNextLevel => default!; // STUB
    public int CurrentHealth => default!; // STUB
    public int MaxHealth => default!; // STUB
    public int BaseStrength => default!; // STUB
    public int BaseAgility => default!; // STUB
    public int BaseIntellect => default!; // STUB
    public int Strength => default!; // STUB
    public int Agility => default!; // STUB
    public int Intellect => default!; // STUB
    public int PhysicalDamage => default!; // STUB
    public int MagicDamage => default!; // STUB
    public int CastingSpeedBonus => default!; // STUB
    public int CriticalChance => default!; // STUB
    public int DodgeChance => default!; // STUB
    public int PhysicalDefense => default!; // STUB
    public int MagicDefense => default!; // STUB
    public int PhysicalDamageReduction => default!; // STUB
    public int MagicDamageReduction => default!; // STUB
    public int HealingPower => default!; // STUB
    public int LifeSteal => default!; // STUB
    public int SpellVamp => default!; // STUB
    public int DebuffResist => default!; // STUB
    public int ComboPoints => default!; // STUB
    public int BLCharges => default!; // STUB
    public int Voices => default!; // STUB
    public int Tumors => default!; // STUB
    public float AttackSpeed => default!; // STUB
    public float CriticalDamage => default!; // STUB
    public float GetHealthPercentage() => default!; // STUB
    public void UpdateCurrentHealth(int amount) { } // STUB
    public void SetAttributes(int strength, int agility, int intellect) { } // STUB
    public void SetLoadedUnitData(string name, int currentHealth, int xp, int level, int skillPoints) { } // STUB
    public void HealUnit(int amount, UnitActions? healer, object? source) { } // STUB
    public void HealUnitForPercent(int percent, UnitActions? healer, object? source) { } // STUB
    public void ResetKill() { } // STUB
    public bool DoesUnitHaveBuff(BuffTypes type) => default!; // STUB
    public Buff? GetBuff(BuffTypes type) => default!; // STUB
    public float GetBuffValue(BuffTypes type) => default!; // STUB
    public float GetTotalBuffsValue(BuffTypes type) => default!; // STUB
    public Buff? GetBuffFromSource(object? source) => default!; // STUB
    public Buff[] GetBuffsFromSource(object? source) => []; // STUB
    public void ApplyBuffOnUnit(Buff buff) { } // STUB
    public void AddStatModToUnit(Buff buff) { } // STUB
    public void RemoveBuffFromUnit(Buff? buff) { } // STUB
    public void RemoveBuffsFromSource(object? source) { } // STUB
    public void RemoveAllBuffs() { } // STUB
    public bool RemoveRandomDebuff() => default!; // STUB
    public void RemoveRandomEffect() { } // STUB
    public void UpdateBuffCooldown() { } // STUB
    public void ApplyEffect(ActiveEffect effect) { } // STUB
    public void RemoveAllCurses() { } // STUB
    public void ApplyItemEffects(Item item) { } // STUB
    public void RemoveEffects(object? owner) { } // STUB
    public void IncreaseUnitXP(int value) { } // STUB
    public void AddSkillpoint(int value) { } // STUB
    public void IncreaseStrength(int value) { } // STUB
    public void IncreaseAgility(int value) { } // STUB
    public void IncreaseIntellect(int value) { } // STUB
    public int GetSpentAbilityPoints() => default!; // STUB
    public void RefundSkillpoints() { } // STUB
    public void CreateAbilies() { } // STUB
    public void CreateEnemyAbilities(EnemyBase enemyBase) { } // STUB
    public void AddNewAbilities(PlayerClass cls) { } // STUB
    public void AddNewSubclass(PlayerClass subclass) { } // STUB
    public void AddAugmentAbility(Ability? ability) { } // STUB
    public void RemoveAugmentAbility(Ability? ability) { } // STUB
    public Ability? GetAbility(AbilityNames name) => default!; // STUB
    public float GetAbilityPrimaryValue(AbilityNames name) => default!; // STUB
    public bool DoesItHaveAscendedAbility(OptionNames name, out float value) { value = default!; return default!; } // STUB
    public void SetAbilitiesForPVP() { } // STUB
    public void AddComboPoints(int amount) { } // STUB
    public void AddBurningLightCharge(int amount) { } // STUB
    public void AddTumorCharge(int amount) { } // STUB
    public void AddVoicesCharge(int amount) { } // STUB
    public void ResetComboPoints() { } // STUB
    public void ResetLBCharges() { } // STUB
    public void ResetTumorCharges() { } // STUB
    public void ResetVoices() { } // STUB
}
