using System.Collections;

namespace Quellfire.Game;

/// <summary>Animates a remote body, and decides when it can be seen and hit.</summary>
public sealed class RemotePlayerAnimator : PlayerComponent
{
    private const float SteepestPitch = 70f;
    private const float MinStepSquared = 0.0001f;
    private const float SecondHitSeconds = 0.5f;
    private const float FlinchSeconds = 1f;
    private const float RevealSeconds = 5f;
    private const float CorpseSeconds = 5f;
    private const int PrimaryType = 1;

    private static readonly int WalkAngle = Animator.Hash(nameof(WalkAngle));
    private static readonly int VerAimAngle = Animator.Hash(nameof(VerAimAngle));
    private static readonly int IsMoving = Animator.Hash(nameof(IsMoving));
    private static readonly int IsHit1 = Animator.Hash(nameof(IsHit1));
    private static readonly int IsHit2 = Animator.Hash(nameof(IsHit2));
    private static readonly int IsDead = Animator.Hash(nameof(IsDead));
    private static readonly int IsCrouching = Animator.Hash(nameof(IsCrouching));
    private static readonly int IsDBNO = Animator.Hash(nameof(IsDBNO));

    public readonly TED_ValueMessage<float> SocketI_AimVertical = new();
    public readonly TED_CallMessage SocketO_TakeDamage = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_CallMessage<bool> SocketO_DBNO = new();
    public readonly TED_CallMessage<bool> SocketO_CrouchToggle = new();
    public readonly TED_CallMessage<int, int> SocketO_ChangeController = new();
    public readonly TED_CallMessage SocketO_InitWeaponSuccess = new();
    public readonly TED_CallMessage SocketO_RemoteFire = new();

    /// <summary>For secondary and tertiary weapons.</summary>
    public required AnimatorController tertiaryController;
    public SceneObject? uiRemotePlayerInfo;
    public required Animator animator;
    public bool IsShow = true;

    private AnimatorController? primaryController;
    private Vector3 lastPosition;
    private bool isDead;
    private bool isRevealed;
    private float timeTakeDamage;
    private Routine? deathRoutine;

    // Gathered afresh at every show or hide, hidden children too: a kept list missed the parts of a weapon drawn or
    // rebuilt while the body was hidden, which then floated in view with the body gone.
    public Renderer[] AllRenderers => Object.FindAllInChildren<Renderer>(includeInactive: true);

    public Collider[] AllColliders => Object.FindAllInChildren<Collider>(includeInactive: true);

    /// <summary>True when the new weapon is held differently; the type is 1, 2 or 3 for primary, secondary or tertiary.</summary>
    public static bool IsChangeController(int currentId, int newId, out int controllerType)
    {
        List<int>?[] classes = [ConfigDataHelper.GetPrimaries(), ConfigDataHelper.GetSecondaries(), ConfigDataHelper.GetTertiaries()];
        var index = Array.FindIndex(classes, ids => ids?.Contains(newId) == true);
        controllerType = index + 1;
        return index >= 0 && classes[index]?.Contains(currentId) == false;
    }

    public void ShowRemote()
    {
        uiRemotePlayerInfo?.Active = true;
        OnShow(true);
    }

    public void OnShow(bool isShow)
    {
        if (isShow == IsShow)
        {
            return;
        }

        IsShow = isShow;
        try
        {
            foreach (var part in AllRenderers.Concat<Component>(AllColliders))
            {
                part.Enabled = isShow;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    protected override void OnCreate() =>
        (lastPosition, timeTakeDamage, primaryController) = (Object.Position, GameTime.Now, animator.Controller);

    protected override void OnEnable()
    {
        WhileOn.Answer(SocketO_TakeDamage, from: TakeDamage);
        WhileOn.Answer(SocketO_Dead, from: OnPlayerDead);
        WhileOn.Answer(SocketO_DBNO, from: OnPlayerDBNO);
        WhileOn.Answer(SocketO_CrouchToggle, from: CrouchToggle);
        WhileOn.Answer(SocketO_ChangeController, from: ChangeController);
        WhileOn.Answer(SocketO_InitWeaponSuccess, from: OnInitWeaponSuccess);
        WhileOn.Answer(SocketO_RemoteFire, from: OnRemoteFire);
    }

    protected override void OnUpdate()
    {
        var step = Object.Position - lastPosition;
        lastPosition = Object.Position;
        var pitch = SocketI_AimVertical.Get();
        animator.SetFloat(VerAimAngle, pitch > SteepestPitch ? pitch - 360 : pitch);
        animator.SetBool(IsMoving, step.LengthSquared() > MinStepSquared);
        animator.SetFloat(WalkAngle, Maths.SignedAngle(step, Object.Forward, Vector3.Up));

        var sinceHit = GameTime.Now - timeTakeDamage;
        if (sinceHit > FlinchSeconds)
        {
            animator.SetBool(IsHit1, false);
            animator.SetBool(IsHit2, false);
        }

        // A corpse is not brought back into view by the timer.
        if (!isRevealed && !isDead && sinceHit > RevealSeconds)
        {
            isRevealed = true;
            ShowRemote();
        }
    }

    private void TakeDamage()
    {
        animator.SetBool(GameTime.Now - timeTakeDamage > SecondHitSeconds ? IsHit1 : IsHit2, true);
        timeTakeDamage = GameTime.Now;
    }

    /// <summary>A newcomer among players is safe until he shoots, crouches or has had time to look around.</summary>
    private void OnInitWeaponSuccess()
    {
        uiRemotePlayerInfo?.Active = false;
        if (Config.PlayerData.IsPVPMode)
        {
            // Also when already hidden: the weapons are new, and shown.
            IsShow = true;
            OnShow(false);

            // A player who rejoins sends his loadout again, and must not stay out of reach for as long as he holds his fire.
            if (isRevealed)
            {
                (isRevealed, timeTakeDamage) = (false, GameTime.Now);
            }
        }
    }

    private void OnRemoteFire() => ShowRemote();

    private void CrouchToggle(bool isCrouching)
    {
        animator.SetBool(IsCrouching, isCrouching);
        ShowRemote();
    }

    private void OnPlayerDBNO(bool isDBNO)
    {
        if (!isDead || !isDBNO)
        {
            animator.SetBool(IsDBNO, isDBNO);
        }
    }

    private void OnPlayerDead(bool dead)
    {
        var wasDead = isDead;
        isDead = dead;
        if (deathRoutine is { IsDone: false } unfinished)
        {
            // The last change ends as it would have, only sooner.
            unfinished.Stop();
            animator.SetBool(IsDead, wasDead);
            OnShow(!wasDead);
        }

        deathRoutine = StartRoutine(PlayDead(dead));
    }

    private IEnumerator PlayDead(bool dead)
    {
        yield return BulletCamWait.UntilHit();
        animator.SetBool(IsDead, dead);
        if (dead)
        {
            yield return Wait.Seconds(CorpseSeconds);
        }

        OnShow(!dead);
    }

    private void ChangeController(int oldWeaponId, int newWeaponId)
    {
        if (IsChangeController(oldWeaponId, newWeaponId, out var type))
        {
            animator.Controller = type == PrimaryType ? primaryController : tertiaryController;
        }
    }
}
