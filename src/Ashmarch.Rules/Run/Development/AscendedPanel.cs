/*
 * Shows an ability's ascended options and lets a hero buy one for skill points. ClassesPanel opens
 * it with the definition alone, which leaves _ability null and so OffersChoice false. With a
 * hero's ability, SlotClicked selects an option and ChooseButtonClicked pays for the selected one.
 */
namespace Ashmarch.Rules.Run;

/// <summary>The two ways in which a mastered ability can ascend. Without a hero, or once one is chosen, it only shows them.</summary>
public sealed class AscendedPanel
{
    public const int Price = 2;

    readonly Scene _scene;
    readonly Unit? _unit;
    readonly Ability? _ability;

    internal AscendedPanel(Scene scene, AbilityBase definition)
    {
        _scene = scene;
        Definition = definition;
        // Needs at least one option, which HasOptions can tell beforehand, and needs Definition
        // set first, because Options reads it.
        Selected = Options[0];
    }

    internal AscendedPanel(Unit unit, Ability ability) : this(unit.Scene, ability.Definition)
    {
        _unit = unit;
        _ability = ability;
        // The other constructor ran while _ability was still null and selected the first option; a
        // choice made earlier replaces it here.
        Selected = Chosen ?? Selected;
    }

    public AbilityBase Definition { get; }

    public string Title => "Ascended " + Utils.AddColor(Definition.Name, _scene.Classes.GetAbilityBaseClassColor(Definition.AbilityName));

    /// <summary>Both options, or only the one that was chosen.</summary>
    public IReadOnlyList<AscendedAbility> Options => Chosen is { } chosen ? [chosen] : Definition.AscendedAbilities;

    public AscendedAbility Selected { get; private set; }

    public AscendedAbility? Chosen => _ability?.CurrentAscendedAbility;

    public bool OffersChoice => _ability is { IsMaxLevel: true, CurrentAscendedAbility: null };

    public bool CanChoose => OffersChoice && _unit!.SkillPoints >= Price;

    public static bool HasOptions(AbilityBase ability) => ability is { ClassAbility: false, AscendedAbilities.Length: > 0 };

    public static string LetterOf(AbilityBase ability, AscendedAbility option) =>
        Array.IndexOf(ability.AscendedAbilities, option) == 0 ? "A" : "B";

    public static string Describe(GameContent content, AscendedAbility option) => content.SetAbilityTypes(option.DescriptionBase
        .Replace("<v>", content.Highlight(Utils.Number(option.AbilityValue)))
        .Replace("<v2>", content.Highlight(Utils.Number(option.AbilityValue2))));

    public void SlotClicked(int id) => Selected = Options.ElementAtOrDefault(id) ?? Selected;

    public void ChooseButtonClicked()
    {
        if (!CanChoose) return;

        // Setting the choice makes CanChoose false, so a second click costs nothing. A hero with 3
        // points keeps 1.
        _ability!.CurrentAscendedAbility = Selected;
        _unit!.SkillPoints -= Price;
        _scene.Inspector.UpdateSelectedUnitInfo(_unit);
    }
}
