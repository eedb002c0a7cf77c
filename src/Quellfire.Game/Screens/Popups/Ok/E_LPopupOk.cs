namespace Quellfire.Game;

/// <summary>The message box.</summary>
public sealed class E_LPopupOk : E_MVF_UI_Layer
{
    public C_LPopupOk C_LPopupOk = null!;

    public override void SocketLink() => C_LPopupOk = Object.Get<C_LPopupOk>();
}

/// <summary>The message box's text, and what follows its two buttons.</summary>
public sealed class SocketO_LPopupOk : SocketO_Layer
{
    /// <summary>A message, or "title|message".</summary>
    public readonly TED_ValueMessage<string?> Content = new();
    public readonly TED_CallMessage<Action?> SetOKAction = new();
    public readonly TED_CallMessage<Action?> SetCancelAction = new();
}
