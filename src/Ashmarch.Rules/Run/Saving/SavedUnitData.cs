/*
 * Holds one hero as plain fields that RunSnapshot fills, with classes as integers and gear as
 * nested item records.
 */
namespace Ashmarch.Rules.Run;

/// <summary>One member of the party.</summary>
[Serializable]
public sealed class SavedUnitData
{
    public string Name = "";

    public int CurrentHealth;
    public int XP;
    public int Level;
    public int SkillPoints;
    /// <summary>
    /// RunSnapshot writes -1 for a hero without a class.
    /// </summary>
    public int Class;
    public SavedAbilityData[] Abilities = [];
    public SavedEffectData[] Effects = [];
    /// <summary>
    /// The hero's row; posY is the lane.
    /// </summary>
    public int posX;
    public int posY;
    public int Strength;
    public int Agility;
    public int Intellect;
    /// <summary>
    /// Null when the slot is empty, as for the armor and the offhand.
    /// </summary>
    public SavedItemData? MainHand;
    public SavedItemData? Armor;
    public SavedItemData? Offhand;
    public float NextTimeToAttack;

    /// <summary>-1 for none.</summary>
    public int Subclass = -1;

    public int AttributePoints;
}
