namespace Quellfire.Game;

/// <summary>The layer of the popup that asks whether to watch a video.</summary>
public sealed class E_LPopupWatchAds : E_MVF_UI_Layer
{
    public C_LPopupWatchAds C_LPopupWatchAds = null!;

    public override void SocketLink() => C_LPopupWatchAds = Object.Get<C_LPopupWatchAds>();
}

/// <summary>Takes what is to happen when the player agrees.</summary>
public sealed class SocketO_LPopupWatchAds : SocketO_Layer
{
    public readonly TED_CallMessage<Action?> UpdateContentAction = new();
}

/// <summary>Asks whether the player wants to watch a video; showing one is up to whoever asked.</summary>
public sealed class C_LPopupWatchAds : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketO_LPopupWatchAds SocketO = new();

    public required Button closeButton, watchAdsButton;

    public override void SocketLink() => SocketO.UpdateContentAction.Register(UpdateContentAction);

    public override void SocketUnlink() => SocketO.UpdateContentAction.UnRegister();

    public override void OnComponentCreate() => closeButton.AddListener(CloseButtonClicked);

    public override void OnComponentDestroy()
    {
        closeButton.Clicked.RemoveListener(CloseButtonClicked);
        watchAdsButton.RemoveAllListeners();
    }

    private void CloseButtonClicked() => SocketO.HideThis.Publish();

    private void UpdateContentAction(Action? okAction)
    {
        watchAdsButton.RemoveAllListeners();
        watchAdsButton.AddListener(() =>
        {
            CloseButtonClicked();
            okAction?.Invoke();
        });
    }
}
