/*
 * Keeps two amounts, two shop buttons and two badges in step with the account and the shop's
 * offers. Amounts arrive by two paths: a change event that carries the new values, and a full
 * refresh that asks for the account when ShowCharacterModel is raised. Opening the offer popup or
 * the cash shop works the badges out again. SocketLink and SocketUnlink must cover the same
 * messages, and destroying the component disposes both tables, so nothing may be sent through them
 * afterwards.
 */
namespace Quellfire.Game;

/// <summary>The top bar's gold and cash, each of which leads to its page of the shop.</summary>
public sealed class C_Currency : MVF_UIComponent
{
    public override void OnComponentAwake() { }

    public override void OnComponentUpdate() { }

    public readonly SocketI_CCurrency SocketI = new();
    public readonly SocketO_CCurrency SocketO = new();

    public required Label CashTxt;
    public required Button CashBtn;
    public required Label GoldTxt;
    public required Button GoldBtn;
    public required SceneObject cashNtfObject, goldNtfObject;

    private GetAccountResponseData? AccountInfo;

    public override void SocketLink()
    {
        SocketO.OnCurrencyChange.Register((gold, cash) => this.OnMainThread(() => ShowChange(gold, cash)));
        SocketO.ShowCharacterModel.Register(ShowAmounts);
        SocketO.LayerCreate.Register(ShowBadges);
    }

    public override void SocketUnlink()
    {
        SocketO.OnCurrencyChange.UnRegister();
        SocketO.ShowCharacterModel.UnRegister();
        SocketO.LayerCreate.UnRegister();
    }

    public override void OnComponentCreate()
    {
        GoldBtn.AddListener(GoldClicked);
        CashBtn.AddListener(CashClicked);
    }

    public override void OnComponentDestroy()
    {
        // Delegates made from the same method and target are equal, so this matches the listener
        // added in OnComponentCreate; a lambda in either place would not.
        GoldBtn.Clicked.RemoveListener(GoldClicked);
        CashBtn.Clicked.RemoveListener(CashClicked);
        SocketI.Dispose();
        SocketO.Dispose();
    }

    public void GoldClicked() => OpenShop(ShopTab.Tabs.Gold);

    public void CashClicked() => OpenShop(ShopTab.Tabs.Cash);

    private void OpenShop(ShopTab.Tabs tab)
    {
        SocketO.ShowCashShop.Publish(tab, 0);
        QuellfireAnalytics.Instance?.LogEvent(QuellfireAnalytics.EventName.MainToPurchase);
    }

    private void ShowAmounts()
    {
        try
        {
            // A missing reply or one without data leaves both labels as they were.
            if (SocketI.GetAccount.Call()?.Data is { } account)
            {
                AccountInfo = account;
                if (account.AccountInfo is { } purse)
                {
                    CashTxt.Text = ConfigDataHelper.GetCurrencyFormat(purse.Cash);
                    GoldTxt.Text = ConfigDataHelper.GetCurrencyFormat(purse.Gold);
                }
            }
        }
        catch (Exception)
        {
            // The amounts shown stay until the next change.
        }
    }

    /// <summary>The amounts a change carries. Past sixteen million a float may hold only the nearest amount it can; the next full
    /// refresh shows the exact one.</summary>
    private void ShowChange(float gold, float cash)
    {
        // The cast drops the fraction, so 1250.9 is formatted as 1250.
        CashTxt.Text = ConfigDataHelper.GetCurrencyFormat((int)cash);
        GoldTxt.Text = ConfigDataHelper.GetCurrencyFormat((int)gold);
    }

    private void ShowBadges(E_MVF_UI_Layer opened)
    {
        // Other layers leave both badges as they were last set.
        if (opened is E_LPopupOffer or E_LShopCash)
        {
            // One exchange with a nonzero bonus is enough: bonuses of 0, 0 and 50 light the badge.
            // A null list compares as false and hides it.
            cashNtfObject.Active = ConfigDataHelper.GetCurrencyExchange()?.Exists(exchange => exchange.BonusPrice != 0) == true;
            // Null and an empty list both fail the pattern, which hides the gold badge.
            goldNtfObject.Active = SocketI.GetGoldEvents.Call() is { Count: > 0 };
        }
    }
}
