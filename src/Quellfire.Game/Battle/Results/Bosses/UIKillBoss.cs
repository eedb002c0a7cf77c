using System.Collections;

namespace Quellfire.Game;

/// <summary>What celebrates the death of a boss: one at a time, and not before the bullet camera's bullet has arrived.</summary>
public abstract class BossKillShow : LinkedComponent
{
    protected const float ShowTime = 4;

    protected static Sprite? WeaponSymbol => AssetsManager.Instance!.GetImageSymbolWeaponById(Config.PlayerData.GetCurrentWeaponId());

    protected abstract bool IsShowing { get; }

    /// <param name="category">Main, sub, big, occult, assassin, special or uncanny, from 0.</param>
    protected abstract IEnumerator Show(int category);

    protected void ListenForKills() => Links.Forward(BotManager.Instance?.SocketO_BossDie, to: OnBossDie);

    private void OnBossDie(EnemyStats boss)
    {
        bool[] flags =
            [boss.IsBoss, boss.IsSubBoss, boss.IsBigBoss, boss.IsOccultBoss, boss.IsAssassinBoss, boss.IsSpecialBoss, boss.IsUncannyBoss];
        if (boss.IsABoss())
        {
            // Not a routine of this component, which may be switched off between shows.
            TimeManager.StartCoroutine(TakeTurn(Array.IndexOf(flags, true)));
        }
    }

    private IEnumerator TakeTurn(int category)
    {
        yield return BulletCamWait.UntilHit();
        yield return Wait.While(() => this.Exists() && IsShowing);
        if (this.Exists())
        {
            yield return Show(category);
        }
    }
}

/// <summary>The banner that names a killed boss.</summary>
public sealed class UIKillBoss : BossKillShow
{
    private static readonly string[] Categories =
        ["Main Boss", "Sub Boss", "Big Boss", "Occult Boss", "Assassin Boss", "Special Boss", "Uncanny Boss"];

    public required Sprite?[] iconBossSource;
    public required Label[] nameBossTxt;
    public required Image[] iconBossImg;
    /// <summary>Dropped with the other references in the player-versus-player modes, where the banner listens to nothing.</summary>
    public Image? iconWeaponImg;

    protected override bool IsShowing => Object.Active;

    protected override void OnCreate()
    {
        Object.Active = false;
        if (Config.PlayerData.IsPVPMode())
        {
            (iconBossSource, nameBossTxt, iconBossImg, iconWeaponImg) = ([], [], [], null);
            return;
        }

        ListenForKills();
    }

    protected override IEnumerator Show(int category)
    {
        iconWeaponImg!.Sprite = WeaponSymbol;
        Array.ForEach(nameBossTxt, label => label.Text = Categories[category]);
        Array.ForEach(iconBossImg, image => image.Sprite = iconBossSource[category]);
        Object.Active = true;
        yield return Wait.Seconds(ShowTime);
        Object.Active = false;
    }
}

/// <summary>The flourish for a boss killed in the campaign.</summary>
public sealed class UIKillBossEffect : BossKillShow
{
    public required SceneObject[] bossObjs;
    public required Image[] iconWeaponImgs;

    private SceneObject? temp;

    protected override bool IsShowing => temp is not null;

    protected override void OnCreate()
    {
        if (Config.PlayerData.IsDeathMatchPVE())
        {
            ListenForKills();
        }
    }

    protected override IEnumerator Show(int category)
    {
        // Taken before the pause, and counted as showing from then on: taken after it, a second kill within that second found no
        // flourish showing and drew its own over this one.
        temp = bossObjs[category];
        yield return Wait.Seconds(1);
        iconWeaponImgs[category].Sprite = WeaponSymbol;
        temp.Active = true;
        yield return Wait.Seconds(ShowTime);
        (temp.Active, temp) = (false, null);
    }
}
