/*
 * Plays the tutorial, then follows the guide's panels one by one up to the farewell and creates a
 * name. Follow does the same for each panel: it waits for it, tests the mask and clicks the wanted
 * control, which leads to the next panel, so the calls must keep the guide's order. At the end the
 * server's account is compared with the balances on screen.
 */
namespace Quellfire.Playtest;

/// <summary>A new player comes from his first battle, and the menus lead him on to a better rifle and a name.</summary>
public sealed class MenuGuide : Playtest
{
    public override string Summary => "After the tutorial, the guide leads through the rewards and the first upgrade to a name";

    protected override void Play()
    {
        StartGame();
        PlayTutorial();

        Step("The rewards");
        var guide = Find<C_LTutorial>();
        DismissPopups();

        Follow(guide, C_LTutorial.Panel.OpenArsenal, GuideTarget.Arsenal);
        Follow(guide, C_LTutorial.Panel.ChooseRifle, GuideTarget.Rifle);
        Follow(guide, C_LTutorial.Panel.UpgradeAll, GuideTarget.UpgradeAll);
        Follow(guide, C_LTutorial.Panel.Pay, GuideTarget.GoldUpgrade);
        Follow(guide, C_LTutorial.Panel.GoBack, GuideTarget.Back);
        Seconds(1);
        Click(GuideTarget.Back);
        Follow(guide, C_LTutorial.Panel.Farewell, GuideTarget.End);

        Step("A name");
        Click(Find<C_CreateNameRegion>().CreateButton);
        Until(() => CanClick("Quests"));
        var account = ServerAccount();
        Check(account is { TutStep: 3, NickName.Length: > 0 });
        CheckEqual((account.Gold, account.Cash), (Figure(Find<C_Currency>().GoldTxt), Figure(Find<C_Currency>().CashTxt)));
    }

    private void Follow(C_LTutorial guide, C_LTutorial.Panel panel, string control)
    {
        Step($"{panel}");
        // The panel's enum value is its index in tutObjs, so the two orders must agree.
        Until(() => guide.tutObjs[(int)panel].ActiveInHierarchy, what: $"the guide's panel {panel}");
        // The back key must not lead out of the guide: the mask and the control are tried after
        // it.
        Press(Key.Escape);
        Seconds(0.5f);
        Check(!CanClick("Quests") && !CanClick("Gold"), "all else is masked");
        Shot($"{panel} shown");
        Click(control);
    }
}
