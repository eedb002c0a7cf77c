namespace Quellfire.Playtest;

public abstract partial class Playtest
{
    protected static E_MVF_UI_Layer? TopScreen => Scenes.Find<C_LayerManager>()?.GetCurrentLayer();

    /// <summary>Closes whatever the player is greeted with, until the main menu is on top and has fetched all it needs.</summary>
    protected void SettleInMenu()
    {
        Until(() => TopScreen is E_LCampaign || Scenes.Find<C_LMainMenu>()?.isGetDailyGiftDone == true, seconds: 60);
        DismissPopups();
        for (var tries = 0; tries < 8 && TopScreen is not E_LMainMenu; tries++)
        {
            Press(Key.Escape);
            DismissPopups();
        }

        Check(TopScreen is E_LMainMenu);
    }

    protected void Retype(TextInput input, string text)
    {
        Click(input);
        Press(Key.End);
        for (var left = input.Text.Length; left > 0; left--)
        {
            Press(Key.Backspace);
        }

        Type(text);
        Frames(2);
    }
}
