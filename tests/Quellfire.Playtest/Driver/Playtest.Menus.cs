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

    /// <summary>Clicks each tab of the open screen that is not on yet, one after another.</summary>
    protected void OpenEachTab(Action? before = null, Action<Toggle>? after = null)
    {
        foreach (var tab in Scenes.FindAll<Toggle>().Where(tab => tab is { IsOn: false, Object.Parent.Name: "Tabs" }).ToList())
        {
            if (CanClick(tab))
            {
                before?.Invoke();
                Click(tab);
                Seconds(1.5f);
                after?.Invoke(tab);
            }
        }
    }

    /// <summary>Turns the wheel over a list until an item's cell is wholly in view.</summary>
    protected TCell Reach<TCell>(Carousel list, int index)
        where TCell : Component
    {
        MoveCursor(list.Scroller.Object.Get<RectLayout>().WorldBounds.Center);
        Wheel(MathF.Round(list.Scroller.Position) - index);
        Seconds(0.6f);
        // A spare cell that fades itself out stays in the tree, unseen: only the cells in view count.
        return list.Object.FindAllInChildren<TCell>().Where(cell => cell.Object.Find<FadeGroup>() is not { Alpha: 0 })
            .OrderBy(cell => cell.Object.Position.X).ElementAt(index - (int)(list.Scroller.Position + 0.01f));
    }

    /// <summary>The press on the weapon list's cell that shows this weapon, wherever it is in view.</summary>
    protected static Target WeaponCell(int weaponId) => new(
        $"the cell of weapon {weaponId}",
        () => Scenes.FindAll<WeaponScrollViewCell>().Where(cell => cell.currentItemData?.ID == weaponId).Select(cell => cell.button.Object));

    /// <summary>The open arsenal's card of a rifle, turned into view.</summary>
    protected ArsenalWeaponInfo WeaponCard(int weaponId)
    {
        var list = Find<C_LArsenal>().primaryScrollViewWeapon;
        return Reach<WeaponScrollViewCell>(list, list.Items.ToList().FindIndex(cell => cell.ID == weaponId)).arsenalWeaponInfo!;
    }

    /// <summary>Chooses the language on the settings page, saves it, and plays on until the menu has started over in it.</summary>
    protected void ChooseLanguage(Language language)
    {
        SettleInMenu();
        Click("Setting");
        var settings = Find<C_LSetting>();
        Click(settings.LANGUAGEObject);
        Click(language.Code);
        Click(settings.saveButton);
        Click(Find<C_LPopupConfirm>().btn_Ok!);
        Until(() => Localization.Language == language);
        Until(() => !settings.Exists());
        SettleInMenu();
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
