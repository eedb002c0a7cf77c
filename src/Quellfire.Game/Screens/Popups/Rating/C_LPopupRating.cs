namespace Quellfire.Game;

/// <summary>The layer of the popup that asks for a rating.</summary>
public sealed class E_LPopupRating : E_MVF_UI_Layer
{
    public C_LPopupRating C_LPopupRating = null!;

    public override void SocketLink() => C_LPopupRating = Object.Get<C_LPopupRating>();
}

/// <summary>What the rating popup publishes.</summary>
public sealed class SocketO_LPopupRating : SocketO_Layer
{
    public readonly TED_VoidMessage<bool> SaveRate = new();
}

/// <summary>Invites the player to rate the game. Whatever he answers, he is not asked again.</summary>
public sealed class C_LPopupRating : MVF_UIComponent
{
    public override void SocketLink() { }

    public override void OnComponentUpdate() { }

    public override void SocketUnlink() { }

    public readonly SocketO_LPopupRating SocketO = new();

    public required Button btn_Close, btn_Later, btn_Rate;
    /// <summary>Its own text is the question, with the game's name as its argument.</summary>
    public required Label txtContent;

    /// <summary>The store's page of an app, by its package identifier.</summary>
    public const string StorePage = "market://details?id={0}";

    private string url = "";

    // Without a package identifier the address names no app, and the rate button opens nothing.
    public override void OnComponentAwake() => url = string.IsNullOrEmpty(App.Identifier) ? "" : StorePage.Replace("{0}", App.Identifier);

    public override void OnComponentCreate()
    {
        btn_Close.Clicked.AddListener(CancelButtonClicked);
        btn_Later.Clicked.AddListener(LaterButtonClicked);
        btn_Rate.Clicked.AddListener(RateButtonClicked);
        txtContent.Text = string.Format(txtContent.Text, App.ProductName);
    }

    public override void OnComponentDestroy()
    {
        btn_Close.Clicked.RemoveListener(CancelButtonClicked);
        btn_Later.Clicked.RemoveListener(LaterButtonClicked);
        btn_Rate.Clicked.RemoveListener(RateButtonClicked);
        SocketO.Dispose();
    }

    // The store page is a "market:" link, and the link opener passes web addresses only: it hands an address to the system to
    // open, and an address of any other scheme would start whatever program the system keeps for that scheme, so an address from
    // the server could pick what runs. The game has no web page of its own in the store, so on this platform the rate button
    // opens nothing and still stores the flag and closes the popup.
    private void RateButtonClicked()
    {
        if (url.Length > 0)
        {
            App.OpenLink(url);
        }

        Dismiss();
    }

    private void LaterButtonClicked() => Dismiss();

    private void CancelButtonClicked() => Dismiss();

    private void Dismiss()
    {
        Object.Active = false;
        SocketO.SaveRate.Publish(true);
    }
}
