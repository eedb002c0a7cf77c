namespace Quellfire.Game;

/// <summary>A cell or slot of the backpack, which shows one supporter, weapon, booster or ticket.</summary>
public class BackpackItem : Component
{
    private const int FallbackBooster = 1;

    public Label? nameTxt, desTxt;
    public Image? iconImg;

    /// <summary>Holds a ticket's model.</summary>
    public SceneObject? ticketImg;
    public Label? quanlityTxt;

    /// <summary>Marks what is equipped, or, in a slot, that it is free.</summary>
    public Image? ntfImg;

    /// <summary>
    /// Stands in a free slot. A booster slot's own mark would be the equipped mark of every booster in it, so a free-slot
    /// picture shown through the mark would lie over the booster it holds.
    /// </summary>
    public Image? freeImg;
    public Image? newImg;
    public Toggle? myTgl;
    public DetailBackpackItem? detailItem;

    private Booster? boosterInSD;
    private Ticket? ticketInSD;
    private Supporter? supporterInSD;
    private Weapon? weaponInSD;
    private BoosterInfo? boosterInfo;
    private TicketInfo? ticketInfo;
    private SupporterInfo? supporterInfo;
    private WeaponInfo? weaponInfo;
    private int equippedId;
    private CollectItemType collectItemType;

    public bool IsBooster => collectItemType == CollectItemType.Booster;

    public bool IsTicket => collectItemType == CollectItemType.Ticket;

    public bool IsSupporter => collectItemType == CollectItemType.Supporter;

    public bool IsWeapon => collectItemType == CollectItemType.Weapon;

    public bool IsHuntingBooster => IsBooster && ConfigDataHelper.IsHuntingBooster(boosterInSD);

    public TicketInfo? GetTicketInfo() => ticketInfo;

    public BoosterInfo? GetBoosterInfo() => boosterInfo;

    public SupporterInfo? GetSupporterInfo() => supporterInfo;

    public WeaponInfo? GetWeaponInfo() => weaponInfo;

    public Ticket? GetTicket() => ticketInSD;

    public Booster? GetBooster() => boosterInSD;

    public Supporter? GetSupporter() => supporterInSD;

    public Weapon? GetWeapon() => weaponInSD;

    public bool GetToggleActive() => myTgl?.IsOn == true;

    public void ValidateToggle() => myTgl?.IsOn = false;

    /// <summary>Fills the panel again from this cell, when it is the one selected.</summary>
    public void ReShowDetail()
    {
        try
        {
            if (GetToggleActive())
            {
                OnToggleChanged(true);
            }
        }
        catch (Exception)
        {
            // The panel keeps what it showed.
        }
    }

    /// <summary>A cell put away is also switched off: left on, it would still be taken for the selection, holding nothing.</summary>
    public void SetActive(bool active)
    {
        Object.Active = active;
        if (!active)
        {
            Forget();
            ValidateToggle();
        }
    }

    /// <summary>Gives a slot its empty look, or takes that away.</summary>
    public void SetMore(bool isMore)
    {
        iconImg?.Enabled = !isMore;
        ntfImg?.Enabled = isMore;
        freeImg?.Enabled = isMore;
        if (isMore)
        {
            SetText(quanlityTxt, "");
            ticketImg?.Clear();
        }
    }

    /// <summary>Sets a text of the cell, when the template has it; a cell without one is no fault.</summary>
    public void SetText(Label? field, string? value)
    {
        if (field is not null)
        {
            field.Text = value ?? "";
        }
    }

    public virtual void SetData(SupporterInfo owned, bool setMark)
    {
        Begin(CollectItemType.Supporter);
        supporterInfo = owned;
        ValidateToggle();
        supporterInSD = ConfigDataHelper.GetSupporterById(owned.Id);
        if (supporterInSD is { } supporter)
        {
            ShowMarks(isEquipped: true, isNew: setMark);
            ShowPicture(AssetsManager.Instance!.GetSpriteSupporterById(supporter.Id));
            ShowTexts(supporter.Name, supporter.Description.GetTerm(), $"Lv. {owned.Level}");
        }
    }

    /// <param name="equipped">The weapon that the soldier is shown with.</param>
    public virtual void SetData(WeaponInfo owned, bool setMark, int equipped)
    {
        Begin(CollectItemType.Weapon);
        weaponInfo = owned;
        ValidateToggle();
        equippedId = equipped;
        weaponInSD = ConfigDataHelper.GetWeaponById(owned.WeaponID);
        if (weaponInSD is { } weapon)
        {
            ShowMarks(isEquipped: weapon.Id == equipped, isNew: setMark);
            ShowPicture(AssetsManager.Instance!.GetImageWeaponById(weapon.Id));
            ShowTexts(weapon.Name, "", "");
        }
    }

    public virtual void SetData(BoosterInfo owned, bool setMark)
    {
        Begin(CollectItemType.Booster);
        boosterInfo = owned;
        ValidateToggle();
        boosterInSD = ConfigDataHelper.GetBoosterByType(owned.BoosterType);
        if (boosterInSD is { } booster)
        {
            ShowMarks(isEquipped: !IsHuntingBooster || owned.BoosterState != BoosterState.None, isNew: setMark);
            ShowPicture(AssetsManager.Instance!.GetSpriteBoosterById(booster.Id));
            ShowTexts(booster.Name.GetTerm(), booster.Description.GetTerm(), $"x{owned.Amount}");
        }
        else
        {
            ShowPicture(AssetsManager.Instance!.GetSpriteBoosterById(FallbackBooster));
            ShowTexts("", "", "");
        }
    }

    public virtual void SetData(TicketInfo owned, bool setMark)
    {
        Begin(CollectItemType.Ticket);
        ticketInfo = owned;
        ValidateToggle();
        ticketInSD = ConfigDataHelper.GetTicketById(owned.Id);
        if (ticketInSD is not { } ticket)
        {
            return;
        }

        ShowMarks(isEquipped: setMark ? owned.State == TicketState.Equipped : ntfImg?.Enabled == true, owned.IsNew);
        iconImg?.Enabled = false;
        if (ticketImg is not null)
        {
            AssetsManager.Instance!.PlaceTicketModel(ticket, ticketImg);
        }

        ShowTexts(ticket.Name.GetTerm(), ticket.Description.GetTerm(), $"x{owned.Amount}");
        ReShowDetail();
    }

    protected override void OnStart() => myTgl?.Changed.AddListener(OnToggleChanged);

    protected override void OnDestroy() => myTgl?.Changed.RemoveListener(OnToggleChanged);

    protected void ForgetAllButWeapon()
    {
        (boosterInSD, ticketInSD, supporterInSD) = (null, null, null);
        (ticketInfo, supporterInfo, boosterInfo) = (null, null, null);
    }

    protected void Forget()
    {
        (boosterInSD, ticketInSD, supporterInSD, weaponInSD) = (null, null, null, null);
        (boosterInfo, ticketInfo, supporterInfo, weaponInfo) = (null, null, null, null);
    }

    /// <summary>
    /// Also forgets what the cell held before: the screen's buttons ask a cell for each kind's record in turn, and a record
    /// left from the item before would send its request for the item now shown.
    /// </summary>
    private void Begin(CollectItemType kind)
    {
        Forget();
        collectItemType = kind;
        freeImg?.Enabled = false;
    }

    private void ShowMarks(bool isEquipped, bool isNew)
    {
        ntfImg?.Enabled = isEquipped;
        newImg?.SetActive(isNew);
    }

    /// <summary>
    /// Without a picture the icon goes out rather than go on showing the item before. The holder is emptied for a booster
    /// without a record too: a cell that held a ticket would otherwise go on drawing its model over the booster's icon.
    /// </summary>
    private void ShowPicture(Sprite? sprite)
    {
        ticketImg?.Clear();
        iconImg?.Sprite = sprite;
        iconImg?.Enabled = sprite is not null;
    }

    private void ShowTexts(string? name, string description, string quantity)
    {
        SetText(nameTxt, name);
        SetText(desTxt, description);
        SetText(quanlityTxt, quantity);
    }

    private void OnToggleChanged(bool on)
    {
        if (!on || detailItem is not { } panel)
        {
            detailItem?.SetActive(false);
            return;
        }

        switch (collectItemType)
        {
            case CollectItemType.Weapon:
                panel.SetData(weaponInfo!, true, equippedId);
                break;
            case CollectItemType.Booster:
                panel.SetData(boosterInfo!, true);
                break;
            case CollectItemType.Supporter:
                panel.SetData(supporterInfo!, true);
                break;
            case CollectItemType.Ticket when ticketInfo is not null:
                if (ticketInfo.IsNew)
                {
                    // The record is the data store's own, so every screen stops calling the ticket new; the server is not told.
                    newImg?.SetActive(false);
                    ticketInfo.IsNew = false;
                }

                panel.SetData(ticketInfo, true);
                break;
        }

        panel.SetActive(true);
    }
}

/// <summary>The backpack's panel for the selected item, with the buttons that fit it.</summary>
public sealed class DetailBackpackItem : BackpackItem
{
    public required SceneObject equipBtn, unequipBtn, buyBtn, viewUpgradeBtn;

    public bool GetActive() => Object.Active;

    /// <summary>A hidden panel lets go of what it showed, but keeps a weapon and the kind.</summary>
    protected override void OnDisable() => ForgetAllButWeapon();

    public override void SetData(SupporterInfo owned, bool setMark)
    {
        base.SetData(owned, true);
        ShowButtons(isEquipped: null, canUpgrade: true);
    }

    public override void SetData(WeaponInfo owned, bool setMark, int equipped)
    {
        base.SetData(owned, true, equipped: 0);
        ShowButtons(isEquipped: equipped == owned.WeaponID);
    }

    public override void SetData(BoosterInfo owned, bool setMark)
    {
        base.SetData(owned, true);
        ShowButtons(isEquipped: IsHuntingBooster ? owned.BoosterState != BoosterState.None : null, canBuy: true);
    }

    public override void SetData(TicketInfo owned, bool setMark)
    {
        base.SetData(owned, true);
        ShowButtons(isEquipped: owned.State switch
        {
            TicketState.None => false,
            TicketState.Equipped => true,
            _ => null,
        });
    }

    /// <param name="isEquipped">Null where neither equipping nor unequipping fits, as for an item that is always taken along.</param>
    private void ShowButtons(bool? isEquipped, bool canBuy = false, bool canUpgrade = false) =>
        (equipBtn.Active, unequipBtn.Active, buyBtn.Active, viewUpgradeBtn.Active) =
            (isEquipped == false, isEquipped == true, canBuy, canUpgrade);
}
