/*
 * Turns health updates into the states healthy, down and dead, and announces each change to the
 * body's other components. UpdateHealth is the entry: a value below 1 leads to Fall, which puts a
 * standing body down and sends one that is already down to OnOutOfRescue. For the local owner,
 * OnRescue starts BleedOut, which refills the health and drains it point by point until
 * RescueSuccess or death. Remote copies keep the same flags but leave the bleeding and the death
 * messages to the owner's side. GetUp clears both states for a new round or a revival.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>A body's health and its two bad states, down but not out (DBNO) and dead. It follows the owner's health property.</summary>
public class PlayerHealth : PlayerComponent
{
    /// <summary>Reported as the killer of a player who has only themselves to blame.</summary>
    public const int NoKiller = -1;

    /// <summary>
    /// Used by OnOutOfRescue for the damage that a player who killed himself is made to take
    /// locally.
    /// </summary>
    private const int SelfKillDamage = 1000;

    public AudioClip[] SoundTakeDamage = [];
    public AudioClip[] SoundTurretTakeDamage = [];
    public AudioClip[] SoundDead = [];

    /// <summary>
    /// Seconds between two points of bleeding, derived from timeCountDown in SetDownTime.
    /// </summary>
    private float timeTakeDamage;
    /// <summary>
    /// Seconds a downed body has from full health to none.
    /// </summary>
    private float timeCountDown;

    public int maxHealth = HealthExtensions.DefaultMaxHealth;
    public int currentHealth = HealthExtensions.DefaultMaxHealth;
    public bool isDead;
    public bool isDBNO;

    /// <summary>
    /// While true, BleedOut keeps ticking but takes no health; Fall clears it so that a new fall
    /// starts out bleeding.
    /// </summary>
    private bool isRemoteRescueAction;

    public readonly TED_ValueMessage<int> SocketO_HealthValue = new();
    public readonly TED_ValueMessage<bool> SocketO_IsDBNO = new();
    public readonly TED_ValueMessage<bool> SocketO_IsDead = new();
    public readonly TED_VoidMessage<int> SocketO_HealthChange = new();
    public readonly TED_CallMessage SocketO_OutOfRescue = new();
    public readonly TED_VoidMessage<bool> SocketO_Dead = new();
    public readonly TED_VoidMessage SocketO_GetDamage = new();
    public readonly TED_VoidMessage<bool> SocketO_DBNO = new();
    public readonly TED_VoidMessage<int> SocketO_KilledBy = new();
    public readonly TED_ValueMessage<RoomPlayer> SocketI_Owner = new();
    public readonly TED_CallMessage<int> SocketO_TakeDamage = new();
    public readonly TED_CallMessage<int> SocketO_Rescue = new();
    public readonly TED_CallMessage<bool> SocketO_RemoteRescueAction = new();
    public readonly TED_CallMessage SocketO_Moving = new();
    public readonly TED_CallMessage<int> SocketO_NewRound = new();
    public readonly TED_VoidMessage<string> SocketO_Warning = new();
    public readonly TED_CallMessage<int, int, float> SocketO_TakePoison = new();
    public readonly TED_ValueMessage<int> SocketI_PlayerHealth = new();

    // Whoever put the body down is its killer, whatever finishes it off.
    private int shooterId;

    /// <summary>
    /// The owner if this body belongs to the local player, otherwise null. It marks off work that
    /// only the owner's side may do.
    /// </summary>
    private RoomPlayer? LocalOwner => SocketI_Owner.Get() is { IsLocal: true } owner ? owner : null;

    /// <summary>
    /// Takes in a new health value, not an amount of damage. The shooter id is kept only if this
    /// update puts the body down.
    /// </summary>
    public virtual void UpdateHealth(int shooterId, int newHealth)
    {
        // This shooter id is the one update that a dead body accepts: it stands up first and then
        // takes the new health like any other.
        if (isDead && shooterId == -100)
        {
            GetUp();
        }

        if (isDead)
        {
            return;
        }

        // Compared before currentHealth is overwritten; afterwards the drop could no longer be
        // seen.
        var isHurt = newHealth < currentHealth;
        currentHealth = newHealth;
        if (newHealth < 1)
        {
            Fall(shooterId);
        }
        else if (isHurt)
        {
            PlayHurtSound();
            SocketO_GetDamage.Publish();
        }

        if (ConditionPublish(shooterId))
        {
            SocketO_HealthChange.Publish(currentHealth);
        }
    }

    /// <summary>Damage that the room never hears of.</summary>
    public void TakeDamage(int damage) => UpdateHealth(SocketI_Owner.Get()!.ActorNumber, currentHealth -= damage);

    /// <summary>
    /// Clearing isDBNO also ends BleedOut's loop, but stopping the routines makes sure that no
    /// further tick takes health. A running poison stops with them.
    /// </summary>
    public void RescueSuccess()
    {
        if (LocalOwner is not null)
        {
            StopAllRoutines();
        }

        isDBNO = false;
        SocketO_DBNO.Publish(false);
    }

    public void OnNewRound(int round)
    {
        GetUp();
        currentHealth = maxHealth;
        SocketO_HealthChange.Publish(currentHealth);
        // Sets the health property too, so that it agrees with the refilled local value.
        LocalOwner.SetHealth(maxHealth);
    }

    public void OnRescue(int rescuesLeft)
    {
        // The rescues are dealt from the length of the down times and only go down, so the first fall reads the first entry.
        if (LocalOwner is { } owner && ConfigDataHelper.GetDuoConfig() is { } duo)
        {
            // An earlier BleedOut must not run beside the new one, or the health would drain twice
            // as fast.
            StopAllRoutines();
            // With three down times, 3 rescues left reads index 0, 2 left reads index 1 and 1 left
            // reads index 2. The count must therefore lie between 1 and the length of the list.
            StartRoutine(BleedOut(owner, duo.DBNOs![duo.DBNOs.Length - rescuesLeft]));
        }
    }

    public void OnRemoteRescueAction(bool action) => isRemoteRescueAction = action;

    public void OnMoving()
    {
        if (isDBNO && !isDead)
        {
            SetDownTime(timeCountDown - ConfigDataHelper.GetTimeReduce());
        }
    }

    public void OnTakePoison(int shooterId, int health, float time) => StartRoutine(Poison(shooterId, health, time));

    /// <summary>
    /// The final death. isDead is set on every copy, while the sound and the messages come only
    /// from the local owner.
    /// </summary>
    public virtual void OnOutOfRescue()
    {
        isDead = true;
        if (LocalOwner is not { } owner)
        {
            return;
        }

        if (SoundDead.Length > 0 && shooterId is not (-21 or -20 or -30))
        {
            SoundManager.PlaySound(SoundDead[Rng.Range(0, SoundDead.Length)], 1);
        }

        // Compares the shooter who put the body down, not the source of the last point of damage.
        var isSelfKill = shooterId == owner.ActorNumber;
        if (isSelfKill)
        {
            InfoExtensions.GetLocalPlayer().LocalTakeDamage(-5, SelfKillDamage, DamageSlot.Head);
        }

        // A self-kill is reported as NoKiller, so listeners do not go looking for the player as
        // his own killer. The killer is published before the death itself.
        SocketO_KilledBy.Publish(isSelfKill ? NoKiller : shooterId);
        SocketO_Dead.Publish(true);
    }

    /// <summary>Whether an update by this shooter is announced.</summary>
    public virtual bool ConditionPublish(int shooterId) => true;

    public virtual void ShowWarning()
    {
        if (PlayerData.TeamDeathMatchPVP())
        {
            SocketO_Warning.Publish(InGameContent.DBNOWarning);
        }
    }

    protected override void OnEnable()
    {
        // Writing through this message changes the number alone: no fall, sound or health message
        // follows, unlike UpdateHealth.
        WhileOn.Answer(SocketO_HealthValue, get: () => currentHealth, set: health => currentHealth = health);
        // Read-only: the state can change only through the methods of this class.
        WhileOn.Answer(SocketO_IsDBNO, get: () => isDBNO, set: null);
        WhileOn.Answer(SocketO_IsDead, get: () => isDead, set: null);
        WhileOn.Answer(SocketO_OutOfRescue, from: OnOutOfRescue);
        WhileOn.Answer(SocketO_TakeDamage, from: TakeDamage);
        WhileOn.Answer(SocketO_Rescue, from: OnRescue);
        WhileOn.Answer(SocketO_RemoteRescueAction, from: OnRemoteRescueAction);
        WhileOn.Answer(SocketO_Moving, from: OnMoving);
        WhileOn.Answer(SocketO_NewRound, from: OnNewRound);
        WhileOn.Answer(SocketO_TakePoison, from: OnTakePoison);
    }

    /// <summary>Lets go of the body's messages; the health that the roster serves a remote copy is left to the roster.</summary>
    public virtual void Dispose()
    {
        // A message added to the class must also be listed here, or Dispose will not release it.
        // SocketI_PlayerHealth is left out on purpose.
        Message[] own =
        [
            SocketO_HealthValue, SocketO_IsDBNO, SocketO_IsDead, SocketO_HealthChange, SocketO_OutOfRescue, SocketO_Dead, SocketO_GetDamage,
            SocketO_DBNO, SocketO_KilledBy, SocketI_Owner, SocketO_TakeDamage, SocketO_Rescue, SocketO_RemoteRescueAction, SocketO_Moving,
            SocketO_NewRound, SocketO_Warning, SocketO_TakePoison,
        ];
        foreach (var message in own)
        {
            message.Release();
        }
    }

    protected override void OnDestroy()
    {
        // The answers linked in OnEnable are undone before the messages they hang on are released.
        Links.Undo();
        Dispose();
    }

    /// <summary>
    /// The first fall puts the body down and records the shooter. A second one while down means
    /// death, and its shooter id is not used.
    /// </summary>
    private void Fall(int shooterId)
    {
        if (isDBNO)
        {
            OnOutOfRescue();
            return;
        }

        (this.shooterId, isDBNO, isRemoteRescueAction) = (shooterId, true, false);
        ShowWarning();
        if (ConditionPublish(shooterId))
        {
            SocketO_DBNO.Publish(true);
        }
    }

    /// <summary>
    /// Publishes both states even if only one was set, so listeners end up upright from either.
    /// Health is left to the caller.
    /// </summary>
    private void GetUp()
    {
        isDead = isDBNO = false;
        SocketO_DBNO.Publish(false);
        SocketO_Dead.Publish(false);
    }

    /// <summary>Only one of the two sets is ever heard in a battle, so the other is let go.</summary>
    private void PlayHurtSound()
    {
        // Bleeding takes health on each tick, so without this a downed player would hear the hurt
        // sound again and again.
        if (isDBNO)
        {
            return;
        }

        if (PlayerData.IsBeachHeadMode())
        {
            SoundTakeDamage = [];
            if (SoundTurretTakeDamage.Length > 0)
            {
                SoundManager.PlaySound(SoundTurretTakeDamage[Rng.Range(0, SoundTurretTakeDamage.Length)], 1);
            }
        }
        else
        {
            SoundTurretTakeDamage = [];
            if (SoundTakeDamage.Length > 0)
            {
                SoundManager.PlaySound(SoundTakeDamage[Rng.Range(0, SoundTakeDamage.Length)], 1);
            }
        }
    }

    /// <summary>
    /// Gives the downed body full health and takes one point per tick, so the health serves as the
    /// countdown. When it runs out, the update below 1 reaches Fall a second time and the body
    /// dies.
    /// </summary>
    private IEnumerator BleedOut(RoomPlayer owner, float downTime)
    {
        // Must come before the tick is made, as it sets timeTakeDamage.
        SetDownTime(downTime);
        owner.SetHealth(maxHealth);
        var tick = Wait.Seconds(timeTakeDamage);
        while (isDBNO && owner.GetHealth() >= 1)
        {
            if (!isRemoteRescueAction)
            {
                // Charged to the shooter who put the body down, so the kill remains his.
                owner.TakeDamageRescue(shooterId, 1, DamageSlot.Body);
            }

            yield return tick;
        }
    }

    /// <summary>
    /// Spreads the time over the health points: 30 seconds with a maxHealth of 100 gives one point
    /// every 0.3 seconds.
    /// </summary>
    private void SetDownTime(float seconds) => (timeCountDown, timeTakeDamage) = (seconds, seconds / maxHealth);

    /// <summary>
    /// Deals the full damage once a second, the first time after one second. A part second counts
    /// as a whole tick: 3.5 seconds give four.
    /// </summary>
    private IEnumerator Poison(int poisoner, int damage, float seconds)
    {
        var owner = SocketI_Owner.Get();
        for (var ticks = 0; ticks < seconds; ticks++)
        {
            yield return Wait.Seconds(1);
            if (currentHealth < 0 || owner is null)
            {
                yield break;
            }

            owner.TakeDamage(poisoner, damage, DamageSlot.Body, null);
        }
    }
}
