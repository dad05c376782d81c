/*
 * Turns PvP leagues, banners and units into names, colours and widgets; a unit's class is looked
 * up through the scene's class list by its class name.
 */
using Ashmarch.Desktop.Battlefield.Figures;

namespace Ashmarch.Desktop.Screens.Meta;

/// <summary>What the boards, the ladder and the name plates have in common.</summary>
static class LeagueLooks
{
    public static string NameOf(Leagues league) => league == Leagues.HallOfFame ? "Hall of Fame" : league.ToString();

    /// <summary>
    /// A league without its own line, the Hall of Fame among them, takes the last colour.
    /// </summary>
    public static Color ColorOf(Leagues league) => Palette.FromHex(league switch
    {
        Leagues.Bronze => "#d08a52",
        Leagues.Silver => "#c3cde0",
        Leagues.Gold => "#f3c94f",
        Leagues.Arena => "#e2574c",
        _ => "#b46cf0",
    });

    /// <summary>
    /// Multiplying before the integer division keeps the 6 to 11 shape: a height of 110 gives a
    /// width of 60.
    /// </summary>
    public static Drawing Banner(BannerCosmetic? banner, int height) => Image(() => banner?.Sprite, 0).Size(height * 6 / 11, height);

    public static Portrait Figure(Scene scene, PvPUnitData unit, int height)
    {
        // A polearm in the main hand leaves the offhand out of the figure, even when the unit
        // carries one.
        var offhand = unit.MainHand?.WeaponType == WeaponTypes.Polearm ? null : unit.OffHand;
        var outfit = Outfit.Of(unit.MainHand, offhand, unit.Armor, scene.Content);
        return Portrait.Of(outfit.InColoursOf(scene.Classes.GetClass(unit.ClassName)), height);
    }

    public static Label ClassName(Scene scene, PvPUnitData unit)
    {
        var heroClass = scene.Classes.GetClass(unit.ClassName);
        return Strong(heroClass.Name).Tint(heroClass.ClassColor.ToColor()).Outlined().Centered();
    }
}
