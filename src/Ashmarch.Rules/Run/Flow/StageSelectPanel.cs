namespace Ashmarch.Rules.Run;

/// <summary>One stage in the stage choice. A visible one is pressable only when the beaten stage leads to it.</summary>
public sealed record StageSelectButton(StageBase Stage, bool Visible, bool Pressable);

/// <summary>The choice of the next stage.</summary>
public sealed class StageSelectPanel(Scene scene) : Panel(scene)
{
    public override bool CanDismiss => false;

    /// <summary>One for every stage but the first.</summary>
    public IReadOnlyList<StageSelectButton> Buttons { get; private set; } = [];

    /// <summary>The stages that may be chosen.</summary>
    public IEnumerable<StageBase> Offered =>
        Buttons.Where(button => button is { Visible: true, Pressable: true }).Select(button => button.Stage);

    public void StageButtonClicked(StageNames name)
    {
        if (!IsOpen || !Offered.Any(stage => stage.StageName == name)) return;

        Hide();
        Scene.Map.LoadNewStage(name);
        Scene.Map.ShowingStageSelection = false;
        Scene.RunSave.SaveCurrentRun();
    }

    /// <summary>A debugging aid.</summary>
    public void UnlockAllStages()
    {
        if (IsOpen && Scene.Account.DebugModeOn) Buttons = [.. Buttons.Select(button => button with { Pressable = true })];
    }

    protected override void OnShown() => UnlockNextStages();

    void UnlockNextStages()
    {
        var next = Scene.Map.CurrentStage?.UnlocksStages ?? [];
        Buttons =
        [
            .. Content.Stages
                .Where(stage => stage.StageName != StageNames.Plains)
                .Select(stage => new StageSelectButton(stage, IsVisible(stage), Pressable: next.Contains(stage))),
        ];
    }

    bool IsVisible(StageBase stage) => stage.StageName switch
    {
        StageNames.Greed => !Scene.Account.GreedCompleted,
        StageNames.Jealousy => !Scene.Account.JelousyCompleted,
        StageNames.Incompentence => !Scene.Account.IncompetenceCompleted,
        StageNames.Loneliness => !Scene.Account.LonelinessCompleted,
        _ => !stage.NeedsAllSeeds
            || Scene.Account is { GreedCompleted: true, JelousyCompleted: true, IncompetenceCompleted: true, LonelinessCompleted: true },
    };
}
