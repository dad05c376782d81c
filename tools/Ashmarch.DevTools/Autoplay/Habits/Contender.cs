namespace Ashmarch.DevTools.Autoplay;

/// <summary>Plays against other teams: the league choice, the ladder, and the arena's room.</summary>
sealed class Contender(Scene scene, RandomSource whim)
{
    const int HallOfFameChance = 20;

    ArenaRoomPanel Room => scene.ArenaRoom;

    public void ChooseLeague()
    {
        var choice = scene.LeagueChoice;
        if (choice.CanEnterHallOfFame && whim.Below(100) < HallOfFameChance) choice.ChooseHallOfFame();
        else choice.ChooseArenaLeaderboards();
    }

    public void ClimbLadder()
    {
        if (scene.Ladder.CanRefresh) scene.Ladder.RefreshButtonClicked();
        else scene.Ladder.FightButtonClicked();
    }

    /// <summary>Another hero is worth more than anything else, so gold is saved until the team is full.</summary>
    /// <param name="glance">Lets a moment pass, as the wheel needs.</param>
    public void UseArenaRoom(Action glance)
    {
        Room.ShowArenaRoomPanel();
        while (Room.CanAddUnit) Visit(Room.AddUnitButton);

        if (Room.TeamSize == ArenaRoomPanel.MaxTeamSize)
        {
            Visit(Room.ShopButton);
            Visit(Room.ShrineButton);
        }

        Visit(Room.ForgeButton);
        Room.Dismiss();

        void Visit(Action press)
        {
            press();
            while (scene.TopPanel is { } top && top != Room)
            {
                new Visitor(scene, whim).Answer(top);
                glance();
            }
        }
    }
}
