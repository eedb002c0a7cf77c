namespace Quellfire.Game;

/// <summary>A cell or slot of the backpack, which shows one supporter, weapon, booster or ticket.</summary>
public class BackpackItem : Component
{
    private const int FallbackBooster = 1;

    public Label? nameTxt, desTxt, quanlityTxt;
    public Image? iconImg;

    /// <summary>Holds a ticket's model.</summary>
    public SceneObject? ticketImg;

    /// <summary>Marks what is equipped, or, in a slot, that it is free.</summary>
    public Image? ntfImg;

    /// <summary>Stands in a free slot whose other marks say what is equipped.</summary>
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

    public bool IsHuntingBooster => ConfigDataHelper.IsHuntingBooster(boosterInSD);

    /// <summary>The configuration's record of the item, which stays the same when the player's own is replaced.</summary>
    public object? Item => boosterInSD ?? ticketInSD ?? supporterInSD ?? (object?)weaponInSD;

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

    public void SetActive(bool active)
    {
        if (!active)
        {
            ValidateToggle();
            Forget();
        }

        Object.Active = active;
    }

    /// <summary>Gives a slot its empty look, or takes that away.</summary>
    public void SetMore(bool isMore)
    {
        iconImg?.Enabled = !isMore;
        ntfImg?.Enabled = isMore;
        freeImg?.Enabled = isMore;
        if (isMore)
        {
            quanlityTxt?.SetText("");
            ticketImg?.Clear();
        }
    }

    public virtual void SetData(SupporterInfo owned, bool setMark)
    {
        Begin(CollectItemType.Supporter);
        (supporterInfo, supporterInSD) = (owned, ConfigDataHelper.GetSupporterById(owned.Id));
        if (supporterInSD is { } supporter)
        {
            ShowMarks(isEquipped: true, isNew: setMark);
            ShowPicture(AssetsManager.Instance?.GetSpriteSupporterById(supporter.Id));
            ShowTexts(supporter.Name, supporter.Description.GetTerm(), $"Lv. {owned.Level}");
        }
    }

    /// <param name="equipped">The weapon that the soldier is shown with.</param>
    public virtual void SetData(WeaponInfo owned, bool setMark, int equipped)
    {
        Begin(CollectItemType.Weapon);
        (weaponInfo, weaponInSD, equippedId) = (owned, ConfigDataHelper.GetWeaponById(owned.WeaponID), equipped);
        if (weaponInSD is { } weapon)
        {
            ShowMarks(isEquipped: weapon.Id == equipped, isNew: setMark);
            ShowPicture(AssetsManager.Instance?.GetImageWeaponById(weapon.Id));
            ShowTexts(weapon.Name, "", "");
        }
    }

    public virtual void SetData(BoosterInfo owned, bool setMark)
    {
        Begin(CollectItemType.Booster);
        (boosterInfo, boosterInSD) = (owned, ConfigDataHelper.GetBoosterByType(owned.BoosterType));
        ShowPicture(AssetsManager.Instance?.GetSpriteBoosterById(boosterInSD?.Id ?? FallbackBooster));
        if (boosterInSD is { } booster)
        {
            ShowMarks(isEquipped: !IsHuntingBooster || owned.BoosterState != BoosterState.None, isNew: setMark);
            ShowTexts(booster.Name.GetTerm(), booster.Description.GetTerm(), $"x{owned.Amount}");
        }
        else
        {
            ShowTexts("", "", "");
        }
    }

    public virtual void SetData(TicketInfo owned, bool setMark)
    {
        Begin(CollectItemType.Ticket);
        (ticketInfo, ticketInSD) = (owned, ConfigDataHelper.GetTicketById(owned.Id));
        if (ticketInSD is not { } ticket)
        {
            return;
        }

        ShowMarks(isEquipped: setMark ? owned.State == TicketState.Equipped : ntfImg?.Enabled == true, owned.IsNew);
        ShowPicture(null);
        ShowTexts(ticket.Name.GetTerm(), ticket.Description.GetTerm(), $"x{owned.Amount}");
        if (ticketImg is not null)
        {
            AssetsManager.Instance?.GetGameObjectTicketBy(ticket, ticketImg);
        }
    }

    protected override void OnCreate() => myTgl?.Changed.AddListener(OnToggleChanged);

    protected void Forget()
    {
        (boosterInSD, ticketInSD, supporterInSD, weaponInSD) = (null, null, null, null);
        (boosterInfo, ticketInfo, supporterInfo, weaponInfo) = (null, null, null, null);
    }

    private void Begin(CollectItemType kind)
    {
        ValidateToggle();
        Forget();
        collectItemType = kind;
        freeImg?.Enabled = false;
    }

    private void ShowMarks(bool isEquipped, bool isNew)
    {
        ntfImg?.Enabled = isEquipped;
        newImg?.SetActive(isNew);
    }

    private void ShowPicture(Sprite? sprite)
    {
        ticketImg?.Clear();
        iconImg?.Sprite = sprite;
        iconImg?.Enabled = sprite is not null;
    }

    private void ShowTexts(string? name, string description, string quantity)
    {
        nameTxt?.SetText(name);
        desTxt?.SetText(description);
        quanlityTxt?.SetText(quantity);
    }

    private void OnToggleChanged(bool on)
    {
        if (on && detailItem is not null)
        {
            Describe(detailItem);
        }

        detailItem?.SetActive(on);
    }

    private void Describe(DetailBackpackItem panel)
    {
        if (weaponInfo is not null)
        {
            panel.SetData(weaponInfo, true, equippedId);
        }
        else if (boosterInfo is not null)
        {
            panel.SetData(boosterInfo, true);
        }
        else if (supporterInfo is not null)
        {
            panel.SetData(supporterInfo, true);
        }
        else if (ticketInfo is not null)
        {
            // The record is the data store's own, so every screen stops calling the ticket new.
            ticketInfo.IsNew = false;
            newImg?.SetActive(false);
            panel.SetData(ticketInfo, true);
        }
    }
}

/// <summary>The backpack's panel for the selected item, with the buttons that fit it.</summary>
public sealed class DetailBackpackItem : BackpackItem
{
    public required SceneObject equipBtn, unequipBtn, buyBtn, viewUpgradeBtn;

    public bool GetActive() => Object.Active;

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
        ShowButtons(isEquipped: owned.State == TicketState.Equipped);
    }

    /// <param name="isEquipped">Null for an item that is always taken along.</param>
    private void ShowButtons(bool? isEquipped, bool canBuy = false, bool canUpgrade = false) =>
        (equipBtn.Active, unequipBtn.Active, buyBtn.Active, viewUpgradeBtn.Active) =
            (isEquipped == false, isEquipped == true, canBuy, canUpgrade);
}
