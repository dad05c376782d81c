/*
 * Shows the ladder of a league: the player's standing and next opponent on the left, the list of
 * opponents on the right, and the actions below. HasOpponent is the shared switch: it chooses
 * between the preview and the verdict, and it lets a row count as next. The list scrolls to the
 * current enemy whenever that enemy or the scores change, and the row of that enemy widens over a
 * few frames. The panel holds the state, and the view reads it through functions.
 */
using Myra.Graphics2D;
using static Ashmarch.Desktop.Screens.Meta.LeagueLooks;

namespace Ashmarch.Desktop.Screens.Meta;

sealed class LadderView : View<ArenaPanel>
{
    /// <summary>
    /// Distance from the top of one row to the next, gap included. Rows are therefore 100 - 8 = 92
    /// tall, and the scroll offset below counts on this sum.
    /// </summary>
    const int RowPitch = 100;
    const int RowGap = 8;

    /// <summary>
    /// Both are needed: in the Fight state the next opponent can still be null, which Verdict
    /// covers with its spyglass.
    /// </summary>
    bool HasOpponent => Model is { CurrentButtonState: ArenaPanel.FightButtonStates.Fight, NextOpponent: not null };

    protected override Element Build() => Window($"{NameOf(Model.CurrentLeague)} league",
        Row(Column(Standing(), Next().Grow()).Gap(16).Wide(800), Opponents().Grow()).Gap(20).Grow(),
        Row(
            Button("Arrange team", Model.ArrangeTeam).WithPicture("ui/team").VisibleIf(() => Model.CanArrangeTeam),
            Spacer(),
            Button("Refresh", Model.RefreshButtonClicked).WithPicture("ui/reroll").VisibleIf(() => Model.CanRefresh),
            MainButton(() => Model.ButtonText, Model.FightButtonClicked).Large().Wide(400)
                .EnabledIf(() => Model.CanPressButton))).Size(1740, 980);

    /// <summary>
    /// A change of zero reads "+0" and is tinted as good, since just a negative number takes the
    /// second format and the other colour.
    /// </summary>
    Stack Standing() => Section(null, Row(
        Banner(Scene.Cosmetics.PlayerBanner, 210),
        Column(
            PlainText(() => Model.Username).Bold().FontSize(34).OneLine(),
            Note("Rating"),
            Row(
                Heading(() => $"{Model.CurrentRating}").FontSize(84).Tint(ColorOf(Model.CurrentLeague)).OneLine(),
                Heading(() => $"{Model.RatingChange:+0;-0}").FontSize(44).OneLine()
                    .Tint(() => Model.RatingChange < 0 ? Palette.Bad : Palette.Good)).Gap(20))
            .Gap(0).Align(Anchor.Left).Grow(),
        Column(Image("motifs/crossed-swords", 84), Heading(() => $"{Model.FightsLeft}").FontSize(48).Centered(), Note("Fights left"))
            .Gap(0).Center()).Gap(24));

    /// <summary>
    /// The key turns null when the state leaves Fight, even if NextOpponent is still set, so the
    /// verdict replaces the preview.
    /// </summary>
    Layers Next() => Painting("arenas/colosseum", focus: 0.5f,
        Draw((painter, box) => painter.Fill(box, Palette.Ink * 0.45f)),
        Rebuild(() => HasOpponent ? Model.NextOpponent : null, opponent => opponent is null ? Verdict() : Preview(opponent)).Pad(8, 16));

    Stack Preview(UserScore opponent) => Column(
        Strong("Next opponent").Outlined().Centered(),
        PlainText(opponent.DisplayName).Bold().FontSize(40).Outlined().OneLine().Centered().Tint(Palette.BrightGold),
        Spacer(),
        Row(Scene.Leaderboards.GetUnitsFromScore(opponent).Select(unit => Column(
            Figure(Scene, unit, 210).With(figure => figure.FacesLeft = true).Size(156, 210),
            ClassName(Scene, unit).FontSize(22)).Gap(0).Wide(156))).Gap(0).Center(),
        Spacer()).Gap(0);

    /// <summary>
    /// In the Fight state this shows while there is no opponent to preview. The other states have
    /// ended the ladder.
    /// </summary>
    Stack Verdict() => Column(
        Image(() => Model.CurrentButtonState == ArenaPanel.FightButtonStates.Fight ? "motifs/spyglass" : "ui/trophy", 170),
        Strong(() => Model.CurrentButtonState switch
        {
            ArenaPanel.FightButtonStates.Fight => "Win to climb the board; lose and you slip down it.",
            ArenaPanel.FightButtonStates.SendScores => "The ladder is over. Send your rating to the board.",
            _ => "Your march is at its end.",
        }).Outlined().Centered()).Center();

    Layers Opponents()
    {
        var list = Scroll(Column().Gap(RowGap)
            .Each(() => Model.Scores.Index(), entry => new ArenaOpponentPanel(entry.Item, entry.Index, this)));
        return Overlay(
            list,
            Rebuild(() => (Model.CurrentEnemyID, Model.Scores), _ =>
            {
                // Leaves three rows above the current enemy: for index 10 the offset is 700, which
                // is where row 7 begins. This Rebuild is used for its effect alone, so it returns
                // no element.
                list.ScrollTo(RowPitch * (Model.CurrentEnemyID - 3));
                return null;
            }),
            Rebuild(() => Model.LoadingText, text => text is null ? null : Spinner(text)),
            Note("Nobody is on this board, or it cannot be reached.").Centered().Pad(32)
                .VisibleIf(() => Model is { LoadingText: null, Scores.Count: 0 })).Framed(Frames.Well).Pad(8);
    }

    /// <summary>The next opponent's row swells to the full width of the list.</summary>
    sealed class ArenaOpponentPanel : Layers
    {
        const float RestingMargin = 36;
        const float SwellSeconds = 0.1f;

        readonly Func<bool> _isNext;
        float _margin = RestingMargin;

        public ArenaOpponentPanel(UserScore score, int place, LadderView ladder)
        {
            // The place counts from zero, like CurrentEnemyID, while the label adds one. It is a
            // function because the current enemy moves on while the row lives.
            _isNext = () => ladder.HasOpponent && ladder.Model.CurrentEnemyID == place;
            Add(Card(Row(
                Banner(ladder.Scene.Cosmetics.BannerOf(score), 72),
                PlainText($"{place + 1}. {score.DisplayName}").Bold().FontSize(28).OneLine().Grow(),
                Image("motifs/crossed-swords", 60).VisibleIf(_isNext),
                Heading($"{ArenaPanel.RatingOf(score)}").OneLine().FlushRight().Wide(110)).Grow()).Pad(20, 4).SelectedIf(_isNext));
            this.Tall(RowPitch - RowGap);
        }

        protected override void Update()
        {
            // Moves by 36 units in 0.1 seconds: at 60 frames a second that is 6 a frame, so a full
            // swell takes six frames. The clamp keeps a long frame from overshooting and lets a
            // change of direction start from where the margin stands.
            _margin = Math.Clamp(_margin + (_isNext() ? -1 : 1) * RestingMargin * Surface.DeltaTime / SwellSeconds, 0, RestingMargin);
            // The extra 4 remains at full swell, so the selected card does not touch the sides of
            // the list.
            Padding = new Thickness((int)_margin + 4, 0);
        }
    }
}
