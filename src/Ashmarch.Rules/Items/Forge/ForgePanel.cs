namespace Ashmarch.Rules.Items;

/// <summary>The forge, where dust is spent on items.</summary>
public sealed class ForgePanel : Panel
{
    public enum ForgeActions { Reforge, AddSocket, AddAug, IncRarity, IncAugLevel }

    readonly ForgeRecipe[] _recipes;
    DropSlot? _currentItemOriginalSlot;

    public ForgePanel(Scene scene) : base(scene)
    {
        _recipes =
            [new Reforging(scene), new Socketing(scene), new Augmenting(scene), new RarityExchange(scene), new AugmentationTraining(scene)];
        CandidateSlots = DropSlot.Row(Content.Inventory.BagSlots, this, SlotTypes.ForgePlayer);
        ActionSlot = new DropSlot(this, SlotTypes.ForgeAction);
    }

    /// <summary>The actions that the account has unlocked.</summary>
    public IEnumerable<ForgeRecipe> Offered => _recipes.Where(recipe => recipe.Unlocked);

    /// <summary>The chosen action, or null while the choice is shown.</summary>
    public ForgeRecipe? CurrentAction { get; private set; }

    /// <summary>The items of the bag that fit the action.</summary>
    public IReadOnlyList<DropSlot> CandidateSlots { get; }

    public IReadOnlyList<PlayerSlot> EquippedSlots { get; private set; } = [];

    /// <summary>The anvil.</summary>
    public DropSlot ActionSlot { get; }

    public int? Cost => ActionSlot.CurrentItem is { } item ? CurrentAction?.CalculateActionCost(item.Rarity) : null;

    public bool CanClear => ActionSlot.SlotFilled;

    /// <summary>Whether the action can change the item on the anvil. Worn items get there without having been sifted.</summary>
    public bool ItemQualifies => ActionSlot.CurrentItem is { } item && CurrentAction?.CanWork(item) == true;

    public bool CanForge => ItemQualifies && Scene.Inventory.CurrentForgeDust >= Cost;

    public void ShowChoosePanel()
    {
        ClearButton();
        CurrentAction = null;
        DropSlot.Fill(CandidateSlots, []);
        EquippedSlots = [];
    }

    public void ForgeButtonClicked(ForgeActions action)
    {
        if (!IsOpen || Offered.FirstOrDefault(offered => offered.Action == action) is not { } recipe) return;

        ClearButton();
        CurrentAction = recipe;
        DropSlot.Fill(CandidateSlots, Array.FindAll(Scene.Inventory.GetInventoryItems(), recipe.IsCandidate));
        EquippedSlots = PlayerSlot.ForTeam(this, SlotTypes.ForgeEquipped);
    }

    public void ForgeAction()
    {
        if (!CanForge || CurrentAction is not { } recipe || ActionSlot.CurrentItem is not { } item) return;

        Scene.Inventory.IncreaseCurrentForgeDust(-recipe.CalculateActionCost(item.Rarity));
        var result = recipe.Work(item);
        ActionSlot.CurrentItem = result;
        if (!recipe.Repeatable) ClearButton();
        Scene.ItemInfo.ShowItemPanel(result, freshlyForged: true);
    }

    /// <summary>Takes the item off the anvil, back to its slot or, when another has moved in there, to a free one.</summary>
    public void ClearButton()
    {
        if (!CanClear || _currentItemOriginalSlot is not { } origin) return;

        ActionSlot.SwapWith(origin.SlotFilled ? CandidateSlots.First(slot => !slot.SlotFilled) : origin);
        origin.PlayerSlot?.SetSlotData();
    }

    internal void ItemInSlot(DropSlot origin)
    {
        _currentItemOriginalSlot = origin;
        origin.SwapWith(ActionSlot);
    }

    protected override void OnShown() => ShowChoosePanel();

    protected override void OnDismissed()
    {
        ClearButton();
        Scene.UI.CloseForgePanel();
    }
}
