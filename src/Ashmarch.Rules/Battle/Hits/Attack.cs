namespace Ashmarch.Rules.Battle;

/// <summary>One hit.</summary>
public sealed class Attack
{
    public enum DamageTypes { Physical, Magic }

    public static void Resolve(UnitActions? target, int value, DamageTypes damageType, object? source, UnitActions? attacker, bool skipDef = false, float overrideCritDamage = 0f, bool forceCrit = false, bool skipThorns = false, float defensePower = 1f, int overrideCritChance = -1) { } // STUB
}
