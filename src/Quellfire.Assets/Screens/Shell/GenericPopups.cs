/*
 * Assembles three shared popups and registers them as layers that are also available in battle.
 * Each builder takes a frame from Kit.Popup, adds widgets to its body and footer, and hands them
 * to a controller component on the popup's root. Widgets line up in the order they are created,
 * including those made inside an object initializer, so moving a line there can move a widget on
 * the screen.
 */
namespace Quellfire.Assets;

/// <summary>The message, question and reward popups that the menus and the battles share.</summary>
public sealed class GenericPopups : AssetModule
{
    private const float ButtonWidth = 200;
    private const int RewardsToARow = 5;

    public override void Build(Pack pack)
    {
        pack.AddLayer(Ok(), inBattle: true);
        pack.AddLayer(Confirm(), inBattle: true);
        pack.AddLayer(Reward(), inBattle: true);
    }

    private static E_LPopupOk Ok()
    {
        var popup = Kit.Popup(nameof(E_LPopupOk), "popup_notice");
        popup.Root.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.Notification } });
        popup.Root.Add(new C_LPopupOk
        {
            txt_Title = popup.Title,
            txt_Content = Message(popup),
            btn_Ok = popup.Footer.MainButton("popup_ok").Width(ButtonWidth).OnKey(Key.Enter),
            btn_Close = popup.Close,
        });
        return new() { Canvas = popup.Canvas };
    }

    /// <summary>
    /// Two sets of answers share the footer, and the controller receives them in Panel with the
    /// ordinary pair at index 0 and the old account's pair at index 1. That order is a contract
    /// with the controller. The second row starts hidden so that the two pairs do not show
    /// together.
    /// </summary>
    private static E_LPopupConfirm Confirm()
    {
        var popup = Kit.Popup(nameof(E_LPopupConfirm), "popup_notice");
        var question = Message(popup);
        var ignore = popup.Body.CheckBox("popup_ignore").Hug().Hidden();
        var answers = popup.Footer.Row(Space.Medium, Align.Center).Named("Answers");
        var cancel = answers.Button("ui_cancel").Width(ButtonWidth).WithSound(Sounds.Back);
        var ok = answers.MainButton("popup_ok").Width(ButtonWidth);
        var oldAccount = popup.Footer.Row(Space.Medium, Align.Center).Named("OldAccount").Hidden();
        popup.Root.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.Open } });
        popup.Root.Add(new C_LPopupConfirm
        {
            txt_Label = popup.Title,
            txt_Content = question,
            txt_Cancel = cancel.Caption(),
            txt_Ok = ok.Caption(),
            btn_Close = popup.Close,
            btn_Cancel = cancel,
            btn_Ok = ok,
            btn_Cancel2 = oldAccount.Button("ui_cancel").Width(ButtonWidth).WithSound(Sounds.Back),
            btn_LoadAccount = oldAccount.MainButton("popup_load_account").Width(ButtonWidth),
            toggle_Ignore = ignore,
            Panel = [answers.Object, oldAccount.Object],
        });
        return new() { Canvas = popup.Canvas };
    }

    private static E_LPopupReward Reward()
    {
        var popup = Kit.Popup(nameof(E_LPopupReward), "popup_rewards", width: 800);
        popup.Dim.Sunburst(1100);
        // The card is not placed in the popup. It is the template that the controller gets
        // together with the grid, and it carries its own coin sound, apart from the sound of the
        // popup.
        var cell = RewardCells.Card();
        cell.Object.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.Coin } });
        var cells = popup.Body.Box("Rewards").AsGrid(RewardCells.CardWidth, RewardCells.CardHeight, RewardsToARow, align: Align.Center);
        popup.Root.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.Reward } });
        popup.Root.Add(new C_LPopupReward
        {
            ItemRewardParent = cells,
            ItemReward = cell.PopsIn().Object,
            contentText = Message(popup),
            btn_Ok = popup.Footer.MainButton("popup_collect").Width(ButtonWidth).OnKey(Key.Space),
            btn_Close = popup.Close,
        });
        return new() { Canvas = popup.Canvas };
    }

    /// <summary>
    /// Adds a new paragraph at the end of the body, so the moment of the call decides where the
    /// text stands: Reward calls it after making the grid, which puts the text under the cards.
    /// </summary>
    private static Label Message(PopupFrame popup) => popup.Body.Paragraph().OfSize(TextSize.Button).Centered();
}
