/*
 * Runs a message box whose text and two follow-up actions come in through SocketO. SocketLink
 * registers a setter for each; those for the actions only store them, and the buttons bound in
 * OnComponentCreate run the stored one. An action therefore has to be set before its button is
 * pressed, and it stays stored until it is replaced.
 */
namespace Quellfire.Game;

/// <summary>Shows a message; either button closes it first, so that its action is free to open another.</summary>
public sealed class C_LPopupOk : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketO_LPopupOk SocketO = new();

    public required Label txt_Title;
    public required Label txt_Content;
    public required Button btn_Close;
    public required Button btn_Ok;

    private Action? OkAction;
    private Action? CancelAction;

    public override void SocketLink()
    {
        SocketO.Content.Register(null, SetContent);
        SocketO.SetOKAction.Register(SetOKAction);
        SocketO.SetCancelAction.Register(SetCancelAction);
    }

    public override void SocketUnlink()
    {
        SocketO.Content.UnRegister();
        SocketO.SetOKAction.UnRegister();
        SocketO.SetCancelAction.UnRegister();
    }

    public override void OnComponentCreate()
    {
        btn_Close.AddListener(CancelButtonClicked);
        btn_Ok.AddListener(OKButtonClicked);
    }

    public override void OnComponentDestroy()
    {
        btn_Close.Clicked.RemoveAllListeners();
        btn_Ok.Clicked.RemoveAllListeners();
        SocketO.Dispose();
    }

    private void SetOKAction(Action? action) => OkAction = action;

    private void SetCancelAction(Action? action) => CancelAction = action;

    /// <summary>
    /// A null or empty message leaves the labels as they were. With "a|b|c" the title comes from a
    /// and the text from b, and c is dropped; without a bar the title is UITextContent.Notification
    /// and the whole message is the text.
    /// </summary>
    private void SetContent(string? message)
    {
        if (!string.IsNullOrEmpty(message))
        {
            (txt_Title.Text, txt_Content.Text) = message.Split('|', StringSplitOptions.TrimEntries) is [var title, var text, ..]
                ? (title.ToUpperFirst(), text.ToUpperFirst())
                : (UITextContent.Notification, message.Trim());
        }
    }

    private void OKButtonClicked()
    {
        SocketO.HideThis.Publish();
        OkAction?.Invoke();
    }

    private void CancelButtonClicked()
    {
        SocketO.HideThis.Publish();
        CancelAction?.Invoke();
    }
}
