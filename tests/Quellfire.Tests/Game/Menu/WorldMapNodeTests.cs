/*
 * Checks what a world map node shows and reports for campaign, beach head and hunting missions.
 * ShowNode lays out a page with one NodeItem, and the tests call its Init overloads several times
 * on that same node. Texts therefore carry over from one Init to the next, which is how the tests
 * tell a text that was left alone from one that was written.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class WorldMapNodeTests : UiTest
{
    [Fact]
    public void ABeachHeadNodeCountsTheRoundsOfItsFirstFightLevel()
    {
        var node = ShowNode();
        FightLevelConfig FiveRounds() => new() { FightRounds = [.. Enumerable.Range(0, 5).Select(_ => new FightRoundConfig())] };
        // The second level has no rounds, so a total of 5 can come from the first level alone.
        var stage = new ModeBeachHeadConfig { FightConfig = new() { FightLevels = [FiveRounds(), new()] } };

        node.Init(stage, Shapes.Disc, 3, true, 5);
        var done = node.myProcess!.Text;
        node.Init(stage, Shapes.Disc, 3, true, 0);
        var none = node.myProcess.Text;
        // With no fight levels there is no total, so the "0/5" of the previous call has to remain
        // although 2 rounds are passed.
        node.Init(new ModeBeachHeadConfig { FightConfig = new() }, Shapes.Disc, 4, true, 2);
        var noLevels = node.myProcess.Text;
        node.Init(new ModeBeachHeadConfig { FightConfig = new() { FightLevels = [new()] } }, Shapes.Disc, 4, true, 2);

        // A first fight level without rounds has no count to show: the text stays, rather than a made-up "2/0".
        Assert.Equal(("5/5", "0/5", "0/5", "0/5"), (done, none, noLevels, node.myProcess.Text));
    }

    [Fact]
    public void APressTellsTheMissionOfTheNodesKindWithItsPlaceAndLock()
    {
        var node = ShowNode();
        var told = new List<string>();
        node.SocketO_ShowCampaignInfo.AddListener((_, index, isUnlock) => told.Add($"campaign {index} {isUnlock}"));
        node.SocketO_ShowBeachHeadInfo.AddListener((_, index, isUnlock) => told.Add($"beach head {index} {isUnlock}"));
        node.SocketO_ShowHuntingInfo.AddListener((_, index, isUnlock) => told.Add($"hunt {index} {isUnlock}"));

        // Pressed before any Init: the node has no mission yet, so nothing may be told.
        node.myButton.Clicked.Invoke();
        // A locked node still reports its press and passes the lock on as False.
        node.Init(new ModeHuntingConfig(), Shapes.Disc, 6, false);
        node.myButton.Clicked.Invoke();
        // The cast picks the campaign overload, since a bare null would fit several. Without a
        // mission the button is hidden.
        node.Init((CampaignConfig?)null, Shapes.Disc, 7, true);

        Assert.Equal(["hunt 6 False"], told);
        Assert.False(node.myButton.Object.Active);
    }

    [Fact]
    public void WhatAMissionLacksLeavesTheNodesTextsAsLaidOut()
    {
        var node = ShowNode();
        var shown = new List<(string, string)>();
        // Resets both texts before each Init, so "name" or "level" in the result means that Init
        // did not touch that text.
        void Show(Action init)
        {
            (node.myName.Text, node.myLevel.Text) = ("name", "level");
            init();
            shown.Add((node.myName.Text, node.myLevel.Text));
        }

        Show(() => node.Init(new CampaignConfig(), Shapes.Disc, 0, true));
        // An empty room configuration does write the name, as an empty text, while the level stays
        // because there is nothing to derive it from.
        Show(() => node.Init(new CampaignConfig { RoomConfig = new() }, Shapes.Disc, 0, true));
        Show(() => node.Init(new ModeBeachHeadConfig(), Shapes.Disc, 1, true, 0));
        Show(() => node.Init(new ModeHuntingConfig { FightConfig = new() }, Shapes.Disc, 2, true));
        // The level shown is the lower end of the range: Min = 7 gives "Level: 7", whereas the
        // case before has no range and keeps its text.
        Show(() => node.Init(new ModeHuntingConfig { FightConfig = new() { Range = new() { Min = 7 } } }, Shapes.Disc, 2, true));

        Assert.Equal([("name", "level"), ("", "level"), ("name", "level"), ("", "level"), ("", "Level: 7")], shown);
    }

    private NodeItem ShowNode()
    {
        TextTables.Use();
        var slot = Page.Box("Node");
        var pin = slot.Picture(Shapes.Disc);
        var facts = slot.Row();
        slot.Object.Add(new NodeItem
        {
            myButton = pin.Clickable(),
            myName = slot.Label(),
            myLevel = facts.Label(),
            myProcess = facts.Label(),
        });
        // The node is looked up in the page as shown, so the tests work on the live component and
        // not on the layout description.
        return ShowPage().FindInChildren<NodeItem>()!;
    }
}
