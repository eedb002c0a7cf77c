/*
 * Builds the profile layer as a tree of interface parts and hands the changing ones to a
 * C_LProfile on the screen's root. Build puts the card and career on the left and the gear on the
 * right, each 400 wide, which leaves the middle of the see-through screen free. Figure and Item
 * each add one piece to a given parent and return the part that the controller has to reach.
 */
namespace Quellfire.Assets;

/// <summary>A player's card and career to the left of his soldier, and his gear to the right.</summary>
public sealed class ProfileScreen : AssetModule
{
    private const float SideWidth = 400;

    public override void Build(Pack pack)
    {
        var screen = Kit.Screen(nameof(E_LProfile), "profile_title", seeThrough: true);
        var left = screen.Body.Column(Space.Medium).Dock(Edge.Left, SideWidth);
        var card = left.Panel();
        var head = card.Row(Space.Medium).Height(80);
        // No sprite is given here; the controller reaches the picture through AvatarImg.
        var avatar = head.Slot(80).Picture(null).Stretch(Space.Tiny);
        var lines = head.Column(Space.Tiny, Align.Left).Grow();
        var name = lines.Heading().WithoutMarkup();
        var standing = lines.Row(Space.Medium);
        var flag = standing.Icon().Sized(36, 24);
        var level = standing.IconLabel(Icons.Experience, Palette.Friend);
        var points = standing.IconLabel(Icons.Rank, Palette.Silver);
        var edit = head.IconButton(Icons.Edit).Named("EditProfile");
        var invite = head.IconButton(Icons.AddFriend).Named("Invite");
        var experience = card.Bar(Palette.Friend);
        var experienceText = card.Note().Aligned(Align.Right);

        var career = left.Panel().Grow();
        career.Kicker("profile_career");

        var gear = screen.Body.Panel().Dock(Edge.Right, SideWidth);
        gear.Kicker("profile_gear");
        var primary = Item(gear, Icons.Rifle, 340);
        // The tuple is evaluated from left to right, so the sidearms' row is added before the
        // armor's, and both come after the primary weapon.
        var (sidearms, armor) = (gear.Row(Space.Small).Grow(), gear.Row(Space.Small).Grow());

        // The initialisers run from top to bottom, and many create parts as they go. Moving a
        // Figure line therefore moves its row in the career panel, and moving an Item line changes
        // which slot comes first in its row.
        screen.Root.Add(new C_LProfile
        {
            ContentObj = screen.Content.Object,
            AvatarImg = avatar,
            RegionImg = flag,
            DisplayNameTxt = name,
            LevelTxt = level,
            RankPointTxt = points,
            EditProfileButton = edit,
            InviteButton = invite,
            ExpImg = experience,
            ExpTxt = experienceText,
            BattleTxt = Figure(career, "profile_battles", Icons.Flag),
            MostKillTxt = Figure(career, "profile_most_kills", Icons.Skull),
            KillHeadShotTxt = Figure(career, "profile_kills", Icons.Headshot),
            ShotOnTargetTxt = Figure(career, "profile_shots", Icons.Target),
            HighestBountyTxt = Figure(career, "profile_best_score", Icons.Trophy),
            TimePlayedTxt = Figure(career, "profile_time", Icons.Clock),
            PrimaryWeapon3D = primary,
            SecondaryWeapon3D = Item(sidearms, Icons.Pistol, 180),
            TertiaryWeapon3D = Item(sidearms, Icons.Rocket, 180),
            HeadArmor3D = Item(armor, Icons.Helmet, 130),
            BodyArmor3D = Item(armor, Icons.Vest, 130),
            AssetBundleLoading = screen.Body.DownloadBar().Width(160).At(Align.Bottom),
        });
        pack.AddLayer(new E_LProfile { Canvas = screen.Canvas, ShowTopBar = true });
    }

    /// <summary>
    /// The caption takes the spare width and so pushes the value to the end of the row. The value's
    /// label alone is returned, because the caption stays as it is.
    /// </summary>
    private static Label Figure(Component career, [Term] string term, Sprite icon)
    {
        var row = career.Row(Space.Medium).Grow();
        row.Icon(icon, Space.Icon, Palette.Muted);
        row.Label(term).Grow();
        return row.Strong();
    }

    private static Render3D Item(Component parent, Sprite kind, float size)
    {
        // The preview has a fixed size while the slot grows with the room it gets, so the clipping
        // cuts off whatever sticks out.
        var slot = parent.Surface(Palette.Raised).Named("Item").Grow().Clipped();
        slot.Icon(kind, Space.Icon, Palette.Faint).At(Align.TopLeft, Space.Small, Space.Small);
        var preview = slot.ItemPreview().Sized(size, size).At(Align.Center, y: Space.Small);
        // The name takes the place of this note once something is equipped.
        preview.weaponNameTxt = slot.Note("profile_slot_empty").Centered().Dock(Edge.Bottom, Space.Large, Space.Tiny);
        // The whole slot is the button, not just the preview inside it.
        preview.myButton = slot.Clickable();
        return preview;
    }
}
