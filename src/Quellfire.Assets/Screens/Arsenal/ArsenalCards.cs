using Quellfire.Game;

namespace Quellfire.Assets;

/// <summary>Where the three parts of an info card go. Each is a column, at least 340 wide; they may be the same one.</summary>
public sealed record CardFrame(Component Head, Component Attributes, Component Actions)
{
    /// <summary>All of the card in one column, with its buttons at the foot.</summary>
    public static CardFrame In(Component column) =>
        new(column.Column(Space.Tiny).Named("Head"), column.Column().Named("Attributes").Grow(), column.Column().Named("Actions"));
}

/// <summary>Builds the info cards, for the lists' cells and for the items' own screens.</summary>
public static class ArsenalCards
{
    private static readonly Sprite[] SkillIcons =
    [
        Icons.Headshot, Icons.Eye, Icons.Ammo, Icons.Heart, Icons.Explosion, Icons.Poison, Icons.Crown, Icons.Freeze, Icons.Thermal,
        Icons.Target, Icons.Pierce,
    ];

    public static ArsenalWeaponInfo Weapon(CardFrame frame)
    {
        var title = frame.Head.Row().Height(Space.Huge);
        var name = title.Heading().Named("Name").Grow();
        var skills = title.Row(Space.Tiny).Named("Skills").Hug();
        var badges = frame.Head.Row().Named("Badges").Height(22);
        var rows = Rows(frame);
        var actions = frame.Actions.Row().Height(Space.Button);
        var (cash, gold) = (actions.PriceTag(Funds.Cash), actions.PriceTag(Funds.Gold));
        var (equipped, equip) = EquipButtons(actions);
        SceneObject Badge([Term] string term) => badges.Tag(term, Palette.Line).Holder().Hidden().Object;

        var (bolt, semi, auto, triple) = (Badge("gun_single"), Badge("gun_semi"), Badge("gun_auto"), Badge("gun_triple"));
        var (delayed, impact, lobbed) = (Badge("gun_delayed"), Badge("gun_impact"), Badge("gun_lobbed"));
        var (wall, armor) = (Piercing(badges, Icons.Wall), Piercing(badges, Icons.ShieldBroken));
        return new()
        {
            nameTxt = name,
            skillTypes = [.. SkillIcons.Select(icon => skills.Icon(icon, 20, Palette.Rare).Hidden().Object)],
            sniperRifle = bolt,
            semiAuto = semi,
            auto = auto,
            tripleFire = triple,
            grenadeBlastDelayNormal = [delayed],
            grenadeBlastNowNormal = [impact],
            grenadeBlastNowRainbow = [lobbed],
            piercingWall = wall.Holder().Object,
            piercingWallValue = wall,
            piercingArmor = armor.Holder().Object,
            piercingArmorValue = armor,
            damageInfo = rows.Ability("stat_damage"),
            damagePVEInfo = rows.Ability("stat_damage_pve"),
            stabilityInfo = rows.Ability("stat_stability"),
            accuracyInfo = rows.Ability("stat_accuracy"),
            zoomInfo = rows.Ability("stat_zoom"),
            magazineInfo = rows.Ability("stat_magazine"),
            reloadInfo = rows.Ability("stat_reload"),
            rangeInfo = rows.Ability("stat_range"),
            velocityInfo = rows.Ability("stat_velocity"),
            fireRateInfo = rows.Ability("stat_fire_rate"),
            radiusEffectInfo = rows.Ability("stat_radius"),
            maxBulletPVE = rows.Ability("stat_rounds_pve"),
            maxBulletPVP = rows.Ability("stat_rounds_pvp"),
            UpgradeInfo = Level(rows),
            LockInfo = ForSale(badges),
            lockObj = cash.Lock,
            assetBundleLoading = frame.Head.DownloadBar(),
            buttons = [cash.Button, gold.Button, equipped, equip],
            buttonGroup = [cash.Button.Object, gold.Button.Object, equipped.Object, equip.Object, cash.Sale, gold.Sale],
            buttonText = [cash.Price, gold.Price, cash.Level, cash.OldPrice, gold.OldPrice, cash.Discount, gold.Discount],
        };
    }

    public static ArsenalArmorInfo Armor(CardFrame frame)
    {
        var (gear, rows) = Gear(frame, rows => new
        {
            Head = rows.Ability("stat_head"),
            HeadPve = rows.Ability("stat_head_pve"),
            Body = rows.Ability("stat_body"),
            BodyPve = rows.Ability("stat_body_pve"),
            Limbs = rows.Ability("stat_limbs"),
            LimbsPve = rows.Ability("stat_limbs_pve"),
            Reliability = rows.Ability("stat_durability"),
        });
        return new()
        {
            nameTxt = gear.Name,
            damageHead = rows.Head,
            damageBody = rows.Body,
            damageAutopodium = rows.Limbs,
            damageHeadPVE = rows.HeadPve,
            damageBodyPVE = rows.BodyPve,
            damageAutopodiumPVE = rows.LimbsPve,
            reliability = rows.Reliability,
            upgradeInfo = gear.UpgradeInfo,
            LockInfo = gear.LockInfo,
            buttonGroup = gear.Groups,
            buttonText = gear.Texts,
            buttons = gear.Buttons,
            byGroup = gear.By,
            upgradeGroup = gear.Upgrade,
            upgradeAllGroup = gear.UpgradeAll,
            lockObj = gear.Lock,
            assetBundleLoading = gear.Loading,
            anvilObj = gear.Anvil,
            adRequireTxt = gear.AdRequire,
        };
    }

    public static ArsenalTurretInfo Turret(CardFrame frame)
    {
        var (gear, rows) = Gear(frame, rows => new
        {
            Health = rows.Ability("stat_health"),
            Reduce = rows.Ability("stat_protection"),
            Reliability = rows.Ability("stat_durability"),
        });

        // The card never writes a turret's durability, so its row stays out of sight.
        rows.Reliability.EnableParent(false);
        return new()
        {
            nameTxt = gear.Name,
            reduce = rows.Reduce,
            health = rows.Health,
            reliability = rows.Reliability,
            upgradeInfo = gear.UpgradeInfo,
            LockInfo = gear.LockInfo,
            buttonGroup = gear.Groups,
            buttonText = gear.Texts,
            buttons = gear.Buttons,
            byGroup = gear.By,
            upgradeGroup = gear.Upgrade,
            upgradeAllGroup = gear.UpgradeAll,
            lockObj = gear.Lock,
            assetBundleLoading = gear.Loading,
            anvilObj = gear.Anvil,
            adRequireTxt = gear.AdRequire,
        };
    }

    public static ArsenalSupporterInfo Supporter(CardFrame frame)
    {
        var (gear, rows) = Gear(frame, rows => new
        {
            Description = frame.Head.Note().Wrapping().Aligned(Align.TopLeft).Height(Space.Control),
            Repair = rows.Ability("stat_repair"),
            Health = rows.Ability("stat_health"),
            Damage = rows.Ability("stat_damage"),
            Range = rows.Ability("stat_range"),
            Quantity = rows.Ability("stat_quantity"),
            Uses = rows.Ability("stat_uses"),
            Rockets = rows.Ability("stat_rockets"),
        });

        // Supporters are never sold or equipped: their card has no buy row.
        gear.By.Active = false;
        return new()
        {
            nameTxt = gear.Name,
            desTxt = rows.Description,
            healthRegen = rows.Repair,
            health = rows.Health,
            damage = rows.Damage,
            range = rows.Range,
            quantity = rows.Quantity,
            boosterQuantity = rows.Uses,
            rocketAmount = rows.Rockets,
            upgradeInfo = gear.UpgradeInfo,
            LockInfo = gear.LockInfo,
            buttonGroup = gear.Groups,
            buttonText = gear.Texts,
            buttons = gear.Buttons,
            byGroup = gear.By,
            upgradeGroup = gear.Upgrade,
            upgradeAllGroup = gear.UpgradeAll,
            lockObj = gear.Lock,
            assetBundleLoading = gear.Loading,
            anvilObj = gear.Anvil,
            adRequireTxt = gear.AdRequire,
        };
    }

    public static ArsenalBoosterInfo Booster(CardFrame frame) =>
        Supply(frame, (name, groups, texts, buttons) => new ArsenalBoosterInfo
        {
            nameTxt = name, buttonGroup = groups, buttonText = texts, buttons = buttons,
        });

    public static ArsenalTicketInfo Ticket(CardFrame frame) =>
        Supply(frame, (name, groups, texts, buttons) => new ArsenalTicketInfo
        {
            nameTxt = name, buttonGroup = groups, buttonText = texts, buttons = buttons,
        });

    /// <summary>What the three gear cards have alike.</summary>
    private sealed record GearPieces(
        Label Name, WeaponAbility LockInfo, WeaponAbility UpgradeInfo, AssetBundleLoading Loading, SceneObject By, SceneObject Upgrade,
        SceneObject UpgradeAll, SceneObject Anvil, Label AdRequire, SceneObject Lock, Button[] Buttons, SceneObject[] Groups, Label[] Texts);

    private static (GearPieces Gear, TRows Rows) Gear<TRows>(CardFrame frame, Func<Component, TRows> addRows)
    {
        var title = frame.Head.Row().Height(Space.Huge);
        var (name, lockInfo) = (title.Heading().Named("Name").Grow(), ForSale(title));
        // An icon alone, so that the name keeps its room on the narrow cards of the menus.
        var quickBuy = title.IconButton(Icons.Cash, Tone.Ghost, Space.Huge).Named("QuickBuy");
        var rows = Rows(frame);
        var added = addRows(rows);
        var (upgradeInfo, loading) = (Level(rows), frame.Head.DownloadBar());

        var upgrade = frame.Actions.Column().Named("Upgrade");
        var heading = upgrade.Row().Height(Space.Large);
        heading.Kicker("card_next_level").Grow();
        var countDown = heading.IconLabel(Icons.Hourglass, Palette.Accent).Bold();
        var steps = upgrade.Row().Height(Space.Button);
        var (cashStep, goldStep) = (steps.PriceTag(Funds.Cash), steps.PriceTag(Funds.Gold));
        var video = steps.Button(null, Icons.Video, Tone.Friend).Grow();

        var everything = frame.Actions.Column().Named("UpgradeAll");
        everything.Kicker("card_all_levels").Height(Space.Large);
        var all = everything.PriceButton(Funds.Gold, Tone.Main);

        var buy = frame.Actions.Row().Named("Buy").Height(Space.Button);
        var (cash, gold) = (buy.PriceTag(Funds.Cash), buy.PriceTag(Funds.Gold));
        var (equipped, equip) = EquipButtons(buy);
        var unused = Unused(frame);

        var (upgradeAll, anvil, adRequire) = (everything.Hidden().Object, countDown.Holder().Object, video.Caption());
        Button[] buttons = [cash.Button, gold.Button, equipped, equip, goldStep.Button, cashStep.Button, video, all, quickBuy];
        SceneObject[] groups =
        [
            .. buttons[..7].Select(button => button.Object), unused.Object, gold.Sale, cashStep.Sale, goldStep.Sale, quickBuy.Object,
        ];
        Label[] texts =
        [
            cash.Price, gold.Price, goldStep.Price, cashStep.Price, unused, countDown, cash.Level, unused,
            cash.OldPrice, gold.OldPrice, goldStep.OldPrice, cashStep.OldPrice,
            cash.Discount, gold.Discount, goldStep.Discount, cashStep.Discount, all.Caption(),
        ];
        return (new(name, lockInfo, upgradeInfo, loading, buy.Object, upgrade.Object, upgradeAll, anvil, adRequire, cash.Lock, buttons, groups, texts), added);
    }

    private static T Supply<T>(CardFrame frame, Func<Label, SceneObject[], Label[], Button[], T> make)
    {
        var title = frame.Head.Row().Height(Space.Huge);
        var name = title.Heading().Named("Name").Grow();
        var held = title.IconLabel(Icons.Backpack, size: TextSize.Button).Bold().Named("Held");
        var description = frame.Attributes.Paragraph().Colored(Palette.Silver).Aligned(Align.TopLeft).Height(3 * Space.Large);
        var figures = frame.Attributes.Column(Space.Tiny).Height(4 * Space.Large + 3 * Space.Tiny);
        Label Figure([Term] string term)
        {
            var line = figures.Row().Height(Space.Large);
            line.Kicker(term).Grow();
            return line.Number(TextSize.Body);
        }

        var (pack, healing) = (Figure("stat_pack"), Figure("stat_healing"));
        var (cooldown, castTime) = (Figure("stat_cooldown"), Figure("stat_cast_time"));
        var buy = frame.Actions.Row().Height(Space.Button);
        var (cash, gold) = (buy.PriceTag(Funds.Cash), buy.PriceTag(Funds.Gold));
        Button[] buttons = [cash.Button, gold.Button];
        SceneObject[] groups =
        [
            cash.Button.Object, gold.Button.Object, healing.Object.Parent!, cash.Sale, gold.Sale, cooldown.Object.Parent!,
            castTime.Object.Parent!,
        ];
        Label[] texts =
        [
            cash.Price, gold.Price, pack, held, description, cooldown, healing, cash.OldPrice, gold.OldPrice, cash.Discount, gold.Discount,
            castTime,
        ];
        return make(name, groups, texts, buttons);
    }

    private static RectLayout Rows(CardFrame frame)
    {
        var grid = frame.Attributes.Grid(0, ArsenalPieces.RowHeight, columns: 2);
        grid.Object.Get<GridLayout>().Spacing = new(Space.Small, 6);
        return grid;
    }

    /// <summary>The row is its own border: only an item that is owned has a level to show.</summary>
    private static WeaponAbility Level(Component rows)
    {
        var level = rows.Ability("stat_upgrades", Palette.Accent);
        level.borderObj = level.currentValue!.Object.Parent;
        return level;
    }

    private static WeaponAbility ForSale(Component row) => new() { borderObj = row.Icon(Icons.Tag, 18, Palette.Faint).Object };

    private static Label Piercing(Component row, Sprite icon) => row.IconLabel(icon, Palette.Friend, TextSize.Small).Bold();

    private static (Button Equipped, Button Equip) EquipButtons(Component row)
    {
        var equipped = row.Button("card_equipped", Icons.Check, Tone.Ghost).Outlined(Palette.Good).Grow();
        equipped.Glyph().Colored(Palette.Good);
        equipped.Caption().Colored(Palette.Good);
        return (equipped, row.MainButton("card_equip").Grow());
    }

    /// <summary>Fills the slots for which these cards have no place.</summary>
    private static Label Unused(CardFrame frame) => frame.Actions.Box("Unused").Hidden().Label();
}
