using System.Collections;

namespace Quellfire.Game;

/// <summary>The hints on how to beat each boss.</summary>
public static class BossTips
{
    public static string GetMessage(int id) => Catalog.Plain($"ui_boss_tip_{id}");
}

/// <summary>Announces bosses: a folding tip for each one in play, and a red alert for the main boss.</summary>
public sealed class UIBossWarning : LinkedComponent
{
    // One entry for each slot. Slots are used once, in order.
    public required Button[] BtnBossWarnings;
    public required Animator[] AnimatorBossWarnings;
    public required SceneObject[] ToggleBossWarnings;
    public required Label[] TextScaleLables, TextWarningLables;
    public required Image[] bossIcons;

    /// <summary>Big, occult, assassin, special, uncanny, sub and main boss.</summary>
    public required Sprite[] bossIconSources;

    public required AudioClip bossAppearAudio;
    public Animator? RedBossAppearObj;

    private readonly Dictionary<int, int> bossInfo = [];
    private int index;
    private readonly AnimatorId active = "Active", disable = "Disable", loop = "loop", end = "end";

    protected override void OnEnable()
    {
        if (Config.PlayerData.ModeType is not (ModeType.DeathMatchPVE or ModeType.Tutorial))
        {
            return;
        }

        Links.Forward(BotManager.Instance?.SocketO_WarningBossSpawn, to: OnWarningBossSpawn);
        Links.Forward(BotManager.Instance?.SocketO_BossDie, to: OnBossDie);
        // The click handlers are added again on every enabling, and stay when the panel is switched off.
        foreach (var (slot, button) in BtnBossWarnings.Index())
        {
            button.Clicked.AddListener(() => OnWarningClick(slot));
        }
    }

    protected override void OnDisable() => Links.Undo();

    private static int IconOf(EnemyStats boss) =>
        boss.IsBoss ? 6 : boss.IsSubBoss ? 5 : boss.IsUncannyBoss ? 4 : boss.IsSpecialBoss ? 3
        : boss.IsAssassinBoss ? 2 : boss.IsOccultBoss ? 1 : 0;

    private void OnWarningBossSpawn(EnemyStats boss)
    {
        try
        {
            if (BossTips.GetMessage(boss.Tip) is { Length: > 0 } tip)
            {
                ShowTip(boss, tip);
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }

        if (boss.IsBoss && RedBossAppearObj is { } alert)
        {
            StartRoutine(RedAlert(alert));
        }
    }

    private void ShowTip(EnemyStats boss, string tip)
    {
        SoundManager.PlaySound(bossAppearAudio, 1);
        if (index >= ToggleBossWarnings.Length)
        {
            Log.Warning($"No warning is shown for boss {boss.Id}: every slot has been used.");
            return;
        }

        ToggleBossWarnings[index].Active = true;
        TextWarningLables[index].Text = TextScaleLables[index].Text = tip;
        bossIcons[index].Sprite = bossIconSources[IconOf(boss)];

        // A boss of a kind that is already announced keeps the slot of the first; the next warning takes this one over.
        if (!bossInfo.TryAdd(boss.Id, index))
        {
            Log.Warning($"Boss {boss.Id} is announced already.");
            return;
        }

        // An experienced player is shown the new tip folded; the others fold away all the same.
        var opensTip = Config.PlayerData.AccountLevel < ConfigDataHelper.GetHintLevel();
        foreach (var (slot, animator) in AnimatorBossWarnings.Index())
        {
            if (slot == index ? opensTip : animator.IsRunning)
            {
                animator.SetTrigger(slot == index ? active : disable);
            }
        }

        index++;
    }

    private void OnBossDie(EnemyStats boss)
    {
        try
        {
            if (bossInfo.Remove(boss.Id, out var slot))
            {
                ToggleBossWarnings[slot].Active = false;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>Folds an open tip; opens a folded one and folds every other slot away.</summary>
    private void OnWarningClick(int open)
    {
        if (TextWarningLables[open].Object.ActiveInHierarchy)
        {
            AnimatorBossWarnings[open].SetTrigger(disable);
            return;
        }

        foreach (var (slot, animator) in AnimatorBossWarnings.Index())
        {
            animator.SetTrigger(slot == open ? active : disable);
        }
    }

    private IEnumerator RedAlert(Animator alert)
    {
        alert.Object.Active = true;
        alert.SetTrigger(loop);
        yield return Wait.Seconds(3);
        alert.SetTrigger(end);
        yield return Wait.Seconds(1);
        alert.Object.Active = false;
    }
}
