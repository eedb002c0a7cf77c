/*
 * Tests two parts of the mode menu: the cell for a group of modes, and the helper that shows
 * either the old or the new ways into battle. The cell is clicked on a shown page and answers with
 * the chosen group or with a popup text. The helper needs no page; its creation step is called
 * directly.
 */
using Quellfire.Assets;
using Quellfire.Game;

namespace Quellfire.Tests;

public sealed class ModeChoiceTests : UiTest
{
    /// <summary>
    /// The admin lock goes before the level lock: with both set, the popup says "coming soon" and
    /// not which level is needed. The lock picture follows the level lock.
    /// </summary>
    [Theory]
    [InlineData(false, false, Key.MouseLeft)]
    [InlineData(false, false, Key.MouseRight)]
    [InlineData(true, false, Key.MouseLeft)]
    [InlineData(true, true, Key.MouseRight)]
    public void AGroupOfModesIsChosenByAClickOfAnyButtonUnlessALockExplainsWhyNot(bool levelLock, bool adminLock, Key button)
    {
        TextTables.Use();
        var face = Page.Overlay(null, Color.White).Blocking();
        face.Object.Add<Toggle>();
        face.Object.Add(new ModeGroupItem
        {
            nameTxt = face.Label(),
            levelTxt = face.Label(),
            lockObj = face.Box().Object,
            backgroundImg = face,
            noneMaterial = Color.Black,
        });
        // The cell is taken from the shown page, since that is the one the click reaches.
        var cell = ShowPage().FindInChildren<ModeGroupItem>()!;
        var group = new ModeGroupConfig();
        // Choice and popup go into one list of objects, so Assert.Single also rules out a locked
        // cell that explains itself and is chosen as well.
        List<object?> heard = [];
        cell.SocketO_ChooseModeGroup.AddListener(heard.Add);
        cell.SocketO_ShowPopupOk.AddListener(heard.Add);
        cell.SetModeInfo("Teams", "", levelLock, 7, adminLock, ModeType.DeathMatchPVP, "", group);

        Click(new(640, 360), button);

        object expected = adminLock ? PlayTexts.ComingSoon("Teams") : levelLock ? PlayTexts.RequiresLevel("Teams", 7) : group;
        Assert.Equal((expected, levelLock), (Assert.Single(heard), cell.lockObj.Active));
    }

    [Theory]
    [InlineData(false, "old missions, old versus")]
    [InlineData(true, "new missions, new versus")]
    public void OnlyOneGenerationOfTheWaysIntoBattleIsShown(bool uiNew, string shown)
    {
        var menu = SceneObject.Create("Menu");
        var helper = menu.Add(new C_CampaignHelper
        {
            oldPvEObj = SceneObject.Create("old missions", menu),
            oldPvPObj = SceneObject.Create("old versus", menu),
            newPvEObj = SceneObject.Create("new missions", menu),
            newPvPObj = SceneObject.Create("new versus", menu),
            uiNew = uiNew,
        });

        helper.OnComponentCreate();

        // The names come in the order the children were created, missions before versus.
        Assert.Equal(shown, string.Join(", ", menu.Children.Where(child => child.Active).Select(child => child.Name)));
    }
}
