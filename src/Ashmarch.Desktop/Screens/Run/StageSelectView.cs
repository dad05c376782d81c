/*
 * Lets the player choose the next stage of the run. Large cards show the stages in Model.Offered,
 * and below them a row of icons shows every visible stage by tier, lit where it can be chosen. A
 * click sends the stage's name to the panel, so the order of the cards doesn't matter to it.
 */
namespace Ashmarch.Desktop.Screens.Run;

sealed class StageSelectView : View<StageSelectPanel>
{
    const int CardsAcross = 5;

    /// <summary>
    /// The cards are built anew when Model.Buttons changes, from a copy of the offers taken at that
    /// moment. Stages of the same tier keep the panel's order in the row below, since OrderBy is
    /// stable.
    /// </summary>
    protected override Element Build() => Window("Choose your next road",
        Overlay(
            Text($"{Scene.Map.CurrentStage?.Name} behind you, the road goes on.").Center(),
            IconButton("ui/pause", "Pause", Scene.UI.OpenPauseMenuPanel).Size(64).Align(Anchor.Right)),
        Rebuild(() => Model.Buttons, _ => Choices([.. Model.Offered])).Tall(660),
        Row().Each(() => Model.Buttons.Where(button => button.Visible).OrderBy(button => button.Stage.StageTier), Milestone)
            .Gap(10).Center()).Wide(1840);

    /// <summary>
    /// Up to five cards share a row: three are 520 wide by the cap, four are 420 and five are 336.
    /// More go into a scrolling grid. With no stages the division is never reached, because Select
    /// has nothing to run on.
    /// </summary>
    Element Choices(StageBase[] stages) => stages.Length <= CardsAcross
        ? Row(stages.Select(stage => StageCard(stage).Wide(Math.Min(520, 1680 / stages.Length)))).Gap(14).Align(Anchor.Top).Tall(660)
        : Scroll(Grid(CardsAcross, stages.Select(stage => StageCard(stage).Tall(620))));

    /// <summary>
    /// Beyond three offers the cards get narrower, so the description is given more height for its
    /// extra lines.
    /// </summary>
    Card StageCard(StageBase stage) => Card(
        Painting(stage.Sprite, focus: 0.2f,
            Draw((painter, box) => DrawBoss(painter, box, stage)).With(picture => picture.ClipToBounds = true),
            IconTile(stage.Icon, 64).At(8, 8)).Grow(),
        Heading(stage.Name).OneLine().Centered(),
        Strong($"{stage.Difficulty}").Tint(ColorOf(stage.Difficulty)).Centered(),
        Overlay(Text(stage.Description).Centered().Align(Anchor.Top)).Tall(Model.Offered.Count() > 3 ? 134 : 70),
        Note($"Tier {stage.StageTier}, {LengthOf(stage)}").OneLine().Centered())
        .Gap(6).Named(stage.Name).OnClick(() => Model.StageButtonClicked(stage.StageName));

    /// <summary>The whole campaign in a line; only the roads that are open now are lit.</summary>
    Element Milestone(StageSelectButton button) => IconTile(button.Stage.Icon, 68)
        .DimmedIf(() => !button.Pressable).SelectedIf(() => button.Pressable)
        .Tip(button.Stage.Name, $"Tier {button.Stage.StageTier}. {(button.Pressable ? "Open to you now." : "Not from here.")}");

    /// <summary>
    /// Shows the first boss, or the motif of the stage's icon if there is none. The shadow is drawn
    /// first so that the figure stands on it.
    /// </summary>
    static void DrawBoss(Painter painter, Box box, StageBase stage)
    {
        var picture = stage.Bosses is [var boss, ..] ? boss.Figure.Picture : stage.Icon.Motif;
        painter.Glow(Box.Around(box.At(0.5f, 0.93f), 260, 50), Palette.Ink * 0.7f);
        painter.Picture(picture, Box.Around(box.At(0.5f, 0.56f), box.Width - 20, box.Height * 0.8f), flip: true);
    }

    /// <summary>
    /// The order matters: a raid boss is named a single fight even in a tower, and the room count
    /// serves only stages that are neither.
    /// </summary>
    static string LengthOf(StageBase stage) =>
        stage.RaidBoss ? "a single fight" : stage.IsTower ? "floor by floor" : $"{stage.TreeDepth} rooms";

    /// <summary>
    /// Whatever is neither Normal nor Hard gets the warning color.
    /// </summary>
    static Color ColorOf(Difficulties difficulty) => difficulty switch
    {
        Difficulties.Normal => Palette.Good,
        Difficulties.Hard => Palette.Ember,
        _ => Palette.Bad,
    };
}
