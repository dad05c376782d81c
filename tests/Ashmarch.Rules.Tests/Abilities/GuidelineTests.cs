/*
 * Exercises the rules by which guidelines are unlocked, bought with points, valued in each battle
 * mode, and saved. xUnit builds the class anew for every test, so each one starts on its own game.
 * Tests of buying go through ChooseFirstPanel, which swaps a small known panel into the content
 * and picks it, and then Buy, which clicks tile and button as a player would. The other tests use
 * shipped guidelines or a lone one from Guideline, and call the scene directly.
 */
namespace Ashmarch.Rules.Tests;

public class GuidelineTests
{
    readonly Game _game = TestGame.Create();

    Scene Scene => _game.Scene;

    GuidelinesPanel Tab => Scene.Team.Guidelines;

    [Theory]
    [InlineData(BattleModes.Normal, UnitTypes.Friendly, true, true)]
    [InlineData(BattleModes.Normal, UnitTypes.Enemy, false, false)]
    [InlineData(BattleModes.PVP, UnitTypes.Friendly, false, true)]
    [InlineData(BattleModes.ArenaPVP, UnitTypes.Friendly, false, true)]
    public void OnlyTheSourceFormCountsBetweenPlayers(BattleModes mode, UnitTypes side, bool plainCounts, bool sourceCounts)
    {
        // One upgrade reaches level 1, whose value is Values[0]. The overload without a source
        // counts in normal battles alone, while the one with an out source also counts in both
        // modes between players, and hands back null whenever the value is 0.
        var thorns = Scene.Shipped(GuidelineNames.Thorns);
        thorns.Upgrade();
        Scene.Combat.CurrentGameMode = mode;

        Assert.Equal(plainCounts ? thorns.Values[0] : 0f, Scene.Guidelines.GetGuideLineValue(GuidelineNames.Thorns, side));
        Assert.Equal(sourceCounts ? thorns.Values[0] : 0f, Scene.Guidelines.GetGuideLineValue(GuidelineNames.Thorns, side, out var source));
        Assert.Equal(sourceCounts ? thorns : null, source);
    }

    [Theory]
    [InlineData(0, "2.5")]
    [InlineData(1, "2.5->10")]
    [InlineData(3, "15")]
    public void TheDescriptionShowsThePresentValueAndTheNext(int level, string shown)
    {
        // Levels count from one, so level n reads Values[n - 1]. Level 0 previews 2.5, level 1
        // shows 2.5->10, and level 3 is the top, with no arrow because nothing follows 15.
        var guideline = Guideline(values: [2.5f, 10, 15]);
        guideline.LoadLevel(level);

        Assert.Equal($"+{Scene.Content.Highlight(shown)}", guideline.CurrentLevelDescription(Scene.Content));
    }

    [Fact]
    public void AGuidelineIsBoughtOnlyWhenUnlockedAffordableAndBelowItsTop()
    {
        var (root, leaf) = ChooseFirstPanel(points: 10);

        // Ten points would cover the leaf's cost of 3, so only the lock can refuse this click.
        Buy(leaf);
        Assert.Equal((0, 10), (leaf.Guideline.CurrentLevel, Scene.Guidelines.GuideLinePoints));

        // The root has two levels at one point each, so the third click changes nothing and 10 - 2
        // leaves 8.
        Buy(root, times: 3);
        Assert.Equal((2, 8), (root.Guideline.CurrentLevel, Scene.Guidelines.GuideLinePoints));

        // Two levels cost 6 and leave 2 points. The third level exists but costs 3, so here the
        // price refuses the click, not the top.
        Buy(leaf, times: 3);
        Assert.Equal((2, 2), (leaf.Guideline.CurrentLevel, Scene.Guidelines.GuideLinePoints));
    }

    [Fact]
    public void TheNextPanelNeedsABeatenStageAndTenPointsOnTheLast()
    {
        Assert.Equal("Beat the next stage", Tab.NextPanelRequirement);
        var (root, leaf) = ChooseFirstPanel(points: 20);
        // One root level is enough to unlock the leaf. The spending so far is 1 + 2 * 3 = 7
        // points.
        Buy(root);
        Buy(leaf, times: 2);
        Assert.Equal("Beat the next stage", Tab.NextPanelRequirement);

        // The stage condition for a second panel now holds, so the requirement moves on to the
        // points, and the click still brings no offer at 7 of 10.
        Scene.Inventory.StagePoints = 1.5f;
        Tab.NewPanelButtonClicked();
        Assert.Empty(Tab.Offer);
        Assert.EndsWith(">7</color>/10 points allocated", Tab.NextPanelRequirement);

        // The leaf's third level brings the spending to 7 + 3 = 10, which just meets the
        // requirement.
        Buy(leaf);
        Tab.NewPanelButtonClicked();
        Assert.Null(Tab.NextPanelRequirement);
        Assert.Equal([Rarities.Uncommon, Rarities.Uncommon, Rarities.Uncommon], Tab.Offer.Select(panel => panel.Rarity));
    }

    [Fact]
    public void PointsAreOfUseOnlyWhileAPanelCanTakeThem()
    {
        Scene.Guidelines.AddPoints(4);
        Assert.False(Tab.HasUseForPoints);
        Scene.Inventory.StagePoints = 1;
        Assert.True(Tab.HasUseForPoints);

        // Adds no points, so the 4 from above remain. They now have a use in the chosen panel
        // instead of in the choice of one.
        var (root, leaf) = ChooseFirstPanel(points: 0);
        Assert.True(Tab.HasUseForPoints);

        // The root is now at its top and 2 points are left, which is short of the leaf's 3. Points
        // that can buy nothing count as having no use.
        Buy(root, times: 2);
        Assert.Equal((2, false), (Scene.Guidelines.GuideLinePoints, Tab.HasUseForPoints));

        Scene.Guidelines.AddPoints(1);
        Assert.True(Tab.HasUseForPoints);

        Buy(leaf);
        Assert.False(Tab.HasUseForPoints);
    }

    [Fact]
    public void TheGuidelinesOfARemovedPanelCannotBeBought()
    {
        var (root, _) = ChooseFirstPanel(points: 5);
        Tab.SlotClicked(root);

        Tab.RemoveButtonClicked();
        Assert.Null(Tab.CurrentSlot);
        // The test still holds the tile of the removed panel. Clicking it must not spend points on
        // something the player no longer has.
        Buy(root);

        Assert.Equal(0, root.Guideline.CurrentLevel);
        Assert.True(Tab.CanChooseNewPanel);
    }

    [Fact]
    public void APanelStaysOnceAPointIsSpent()
    {
        // A single point spent pins the panel, so the remove button below has no effect.
        Buy(ChooseFirstPanel(points: 5).Root);

        Tab.RemoveButtonClicked();

        Assert.Single(Scene.Guidelines.ChosenPanels);
    }

    [Fact]
    public void ANewSceneStartsFromNothingAndASavedRunBringsItBack()
    {
        Scene.Shipped(GuidelineNames.Dex).Upgrade();
        // No shipped guideline is expected under 9999. The run must still load with it, unlike a
        // run with an unknown panel or level, which CanLoad refuses.
        var saved = Scene.Guidelines.SaveGuidelines().Append(new SavedGuidelineData { GuidelineID = 9999, GuidelineLevel = 1 });
        var run = new SavedRunData { SavedGuidelinesData = [.. saved], PanelList = [1, 4], GuidelinePoints = 7 };
        // The upgrade above must not leak into the new scene. Without the empty check below, the
        // later level of 1 could be a leftover and not the work of loading.
        _game.ReloadScene();
        _game.Step();
        Assert.Empty(Scene.Guidelines.SaveGuidelines());

        Assert.True(Scene.Guidelines.CanLoad(run));
        Scene.Guidelines.LoadGuidelines(run.SavedGuidelinesData, run);

        Assert.Equal(1, Scene.Shipped(GuidelineNames.Dex).CurrentLevel);
        Assert.Equal([1, 4], Scene.Guidelines.SelectedPanels);
        Assert.Equal(7, Scene.Guidelines.GuideLinePoints);
    }

    /// <summary>
    /// The first two cases vary the panel and the last two the level, so each bound is tested at
    /// both ends.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(-1, 1)]
    [InlineData(0, 6)]
    [InlineData(0, -1)]
    public void ARunWithAnUnknownPanelOrLevelIsRefused(int panel, int level) =>
        Assert.False(Scene.Guidelines.CanLoad(new() { PanelList = [panel], SavedGuidelinesData = [new() { GuidelineLevel = level }] }));

    /// <summary>
    /// The description's &lt;i&gt; is the mark that gets replaced by the highlighted value, which
    /// is why the description test expects a plus sign before it.
    /// </summary>
    static TeamGuideline Guideline(float[] values, int cost = 1, params TeamGuideline[] unlocks) => new()
    {
        GuidelineName = GuidelineNames.None,
        Name = "",
        Description = "+<i>",
        Icon = TeamSetup.NoIcon,
        Values = values,
        UpgradeCost = cost,
        UnlocksGuidelines = unlocks,
    };

    /// <summary>A base guideline of two levels at one point, which unlocks one of three levels at three points.</summary>
    (GuidelineObject Root, GuidelineObject Leaf) ChooseFirstPanel(int points)
    {
        var leaf = new GuidelineObject { Guideline = Guideline([1, 2, 3], cost: 3), Place = default };
        var root = new GuidelineObject { Guideline = Guideline([1, 2], unlocks: leaf.Guideline), Place = default, Base = true };
        Scene.Content.GuidelinePanels[0] =
            new() { ContainerName = "", Motto = "", Color = default, Emblem = TeamSetup.NoIcon, Guidelines = [root, leaf] };
        // One stage point opens the choice of the first panel, so it must be set before the button
        // is clicked.
        Scene.Inventory.StagePoints = 1;
        Scene.Guidelines.AddPoints(points);
        Tab.NewPanelButtonClicked();
        Tab.ChooseNewGuidelineFromPanel(0);
        return (root, leaf);
    }

    /// <summary>
    /// Selects the tile first, because the upgrade button acts on the selected slot. Clicks beyond
    /// what can be bought are allowed, and several tests count on them being ignored.
    /// </summary>
    void Buy(GuidelineObject tile, int times = 1)
    {
        Tab.SlotClicked(tile);
        for (var i = 0; i < times; i++) Tab.UpgradeButtonClicked();
    }
}
