/*
 * Builds the battle screen's boss panels and attaches the component that drives each. Add calls
 * one builder per panel and returns the progress and the rewards to its caller, while the
 * warnings, the kill banner and the kill effects stay reachable through the components on their
 * own objects. Several components take parallel lists in which one index means one slot or one
 * boss, so the lists must be filled in the same order. Animation clips find their targets by
 * object name, which ties the names given here to the strings in the clips.
 */
namespace Quellfire.Assets;

/// <summary>The battle screen's panels about bosses: the way to the next one, their arrival, their death and what they leave.</summary>
public static class BossPanels
{
    private const int WarningSlots = 8;
    private const int RewardSlots = 5;
    private const float Width = 260;

    /// <summary>The pictures in the order of the kill banner, which is that of the kinds.</summary>
    private static Sprite[] Badges => MedalArt.Bosses[1..];

    public static (UIScoreAndBoss Progress, UIKillBossReward Rewards) Add(RectLayout panels)
    {
        var progress = Progress(panels);
        var rewards = Rewards(panels);
        AddWarnings(panels);
        AddKillBanner(panels);
        AddKillEffects(panels);
        return (progress, rewards);
    }

    private static UIScoreAndBoss Progress(Component panels)
    {
        // Its height follows the rows, so that it shrinks to the heading once the boss is dead.
        var plate = panels.Box("ScoreAndBoss").Width(Width).At(Align.TopLeft, Space.Margin, Space.Margin).AsSurface(Palette.Glass)
            .AsColumn(Space.Tiny, Align.Left, new(12, Space.Small));
        var heading = plate.Row().Height(28);
        var mission = heading.Strong().InCapitals().Grow();
        var score = heading.Number(TextSize.Button).Colored(Palette.Accent).Says("0");
        var progress = plate.Row().Height(Space.Icon);
        var gauge = progress.Row().Grow();
        var emblem = gauge.Icon(Icons.Boss, Space.Icon, Palette.Muted);
        // The gauge's whole row is m_SubImageObj, so hiding it leaves just the heading. FullObj is
        // a red, pulsing copy of the emblem laid over the muted one, and starts hidden.
        return plate.Object.Add(new UIScoreAndBoss
        {
            missionTxt = mission,
            scoreTxt = score,
            m_SubImageObj = progress.Object,
            FullObj = emblem.Overlay(Icons.Boss, Palette.Danger).Pulses().Hidden().Object,
            BossSliderController = gauge.SliderBar(Palette.Danger).Grow(),
            bossProgressTxt = progress.Label().OfSize(TextSize.Small),
        });
    }

    private static void AddWarnings(Component panels)
    {
        var list = panels.Column(Space.Tiny).Named("BossWarnings").Sized(Width, 120).At(Align.TopLeft, Space.Margin, 108);
        // Drives one warning's text. "Active" opens the tip, which folds again by itself when the
        // 9 seconds of the clip are over, or sooner on "Disable". The clips switch the child named
        // "Tip", so the row below must use that name.
        var folding = new AnimatorController("Boss tip")
            .States(new AnimationClip("folded", 0.1f).Active("Tip", (0, false)), new AnimationClip("open", 9).Active("Tip", (0, true)))
            .Any("open", When.Trigger("Active")).Fade(0).Any("folded", When.Trigger("Disable")).Fade(0)
            .Go("open", "folded", When.Ended).Fade(0);
        // The list must be made once, here: the rows are read several times below, and without
        // ToList each reading would build a new set of them.
        var slots = Enumerable.Range(0, WarningSlots).Select(_ =>
        {
            var row = list.Row(Space.Tiny).Named("Warning").Height(Space.Control).Hidden();
            var badge = row.Icon(null, Space.Control);
            var tip = row.Box("Tip").AsSurface(Palette.Glass).AsRow(0, Align.Left, new(Space.Small, 0));
            return (Row: row, Badge: badge, Text: tip.Paragraph().OfSize(TextSize.Smallest).Grow());
        }).ToList();

        var alert = panels.Picture(Shapes.Band, Palette.Danger.Shade(0.7f)).Named("BossAlert")
            .Sized(640, 56).At(Align.Top, 0, 108).Hidden();
        // The clips of the alert's animator change the opacity of the alert itself, which is what
        // their empty path means.
        alert.Fader();
        var words = alert.Row(Space.Medium, Align.Center);
        words.Icon(Icons.Warning, 32);
        words.Title("boss_incoming").Shadowed();
        // Slot i has the same index in each of the lists. Both text lists hold the same labels.
        // The icon sources follow an order of their own, not that of BossType, so each is picked
        // from MedalArt.Bosses by the value of its kind.
        list.Object.Add(new UIBossWarning
        {
            ToggleBossWarnings = [.. slots.Select(slot => slot.Row.Object)],
            AnimatorBossWarnings = [.. slots.Select(slot => slot.Row.Object.Add(new Animator { Controller = folding }))],
            BtnBossWarnings = [.. slots.Select(slot => slot.Badge.Clickable())],
            bossIcons = [.. slots.Select(slot => slot.Badge)],
            TextWarningLables = [.. slots.Select(slot => slot.Text)],
            TextScaleLables = [.. slots.Select(slot => slot.Text)],
            bossIconSources =
            [
                .. new[]
                    { BossType.Big, BossType.Occult, BossType.Asassin, BossType.Special, BossType.Uncanny, BossType.Sub, BossType.Main }
                    .Select(kind => MedalArt.Bosses[(int)kind]),
            ],
            bossAppearAudio = Sounds.BossWarning,
            RedBossAppearObj = alert.Object.Add(new Animator
            {
                Controller = new AnimatorController("Boss alert")
                    .States(
                        AnimationClip.Looping("pulse", 0.75f).Alpha("", (0, 1f), (0.375f, 0.8f), (0.75f, 1f)),
                        new AnimationClip("gone", 0.5f).Alpha("", (0, 1f), (0.5f, 0f)))
                    .Any("pulse", When.Trigger("loop")).Any("gone", When.Trigger("end")),
            }),
        });
    }

    private static void AddKillBanner(Component panels)
    {
        var banner = panels.Picture(Shapes.Band, Palette.Well).Named("BossKilled").Sized(600, 64).At(Align.Top, 0, 104).Stamped(4);
        var line = banner.Row(Space.Medium, Align.Center);
        var badge = line.Icon(null, 60);
        var name = line.Heading().InCapitals().Colored(Palette.Accent);
        line.Heading("boss_eliminated").InCapitals();
        // The icon and the name are lists of one, since there is a single banner. Badges leaves
        // out the first picture of MedalArt.Bosses, so index 0 here is index 1 there.
        banner.Object.Add(new UIKillBoss
        {
            iconBossSource = Badges,
            iconBossImg = [badge],
            nameBossTxt = [name],
            iconWeaponImg = line.Icon().Sized(96, 36),
        });
    }

    private static void AddKillEffects(Component panels)
    {
        var holder = panels.Box("BossKillEffects").Sized(160, 160).At(Align.Right, 200, 0);
        // One hidden effect for each badge, in the order of Badges, so an index means the same
        // boss here as in the kill banner. ToList keeps the two lists below on the same objects.
        var effects = Badges.Select(badge =>
        {
            var effect = holder.Box(badge.Name).Stamped(4).Hidden();
            effect.Sunburst(220);
            effect.Icon(badge, 120);
            // The sound belongs to the effect's own object, so each boss's effect carries its own.
            effect.Object.Add(new SoundUIElement { Sound = new() { soundType = SoundType.Effect, Clip = Sounds.BossKilled } });
            return (effect.Object, Weapon: effect.Icon().Sized(112, 40).At(Align.Bottom, 0, -Space.Medium));
        }).ToList();
        holder.Object.Add(new UIKillBossEffect
        {
            bossObjs = [.. effects.Select(effect => effect.Object)],
            iconWeaponImgs = [.. effects.Select(effect => effect.Weapon)],
        });
    }

    private static UIKillBossReward Rewards(Component panels)
    {
        var area = panels.Box("Loot");
        var row = area.Row(Space.Small, Align.Center).Sized(480, 72).At(Align.Bottom, 0, 240);
        // The cells are made once and start hidden. The objects, the rewards and the sounds below
        // are three views of the same cells, index by index.
        var items = Enumerable.Range(0, RewardSlots)
            .Select(_ => row.Object.AddChild(RewardCells.Slot(72).Object).Get<C_ItemReward>().Sized(72, 72).PopsIn().Hidden()).ToList();
        // The bag stands ready, faded out; resetting its animator stamps it in as the gift lands.
        var bag = area.Icon(Icons.Backpack, 40).Named("Bag").At(Align.TopLeft, 296, 40).Stamped(1);
        // The two end points mark places that are laid out separately, so they must be moved
        // together with them. GiftPoint, 40 high at 256, has its middle at 276, as has the row, 72
        // high at 240. BagPoint repeats the position and size of the bag.
        return area.Object.Add(new UIKillBossReward
        {
            itemTransforms = [.. items.Select(item => item.Object)],
            itemRewards = [.. items],
            itemRewardSounds = [.. items.Select(item => Chime(item.Object))],
            endGiftPoint = area.Box("GiftPoint").Sized(40, 40).At(Align.Bottom, 0, 256).Object,
            endBagPoint = area.Box("BagPoint").Sized(40, 40).At(Align.TopLeft, 296, 40).Object,
            Effect_Item_Fly = area.Icon(Icons.Gift, 40, Palette.Accent).Named("Gift").Hidden().Object,
            bagAnimator = bag.Object.Get<Animator>(),
            timeHideReward = 1.2f,
            timeShowFly = 1.2f,
            timeWaitFly = 0.15f,
            timeFly = 0.5f,
        });
    }

    /// <summary>
    /// The source is made without a clip; C_ItemRewardSound holds it together with the two sounds,
    /// one for cash and one for the rest. HandleAudioSourceOutput must be given the same source.
    /// </summary>
    private static C_ItemRewardSound Chime(SceneObject slot)
    {
        var source = slot.Add(new AudioSource { PlayOnEnable = true });
        slot.Add(new HandleAudioSourceOutput { audioSources = [source] });
        return slot.Add(new C_ItemRewardSound { cash = Sounds.Coins, other = Sounds.Pickup, mySource = source });
    }
}
