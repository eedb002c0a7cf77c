using System.Collections;
using System.Diagnostics.CodeAnalysis;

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

    /// <summary>For secondary and tertiary weapons.</summary>
    public required AnimatorController tertiaryController;
    public AnimatorController? primaryController;
    public required SceneObject uiRemotePlayerInfo;
    public required Animator animator;
    public bool IsShow = true;

    private Vector3 lastPosition;
    private bool isDead;
    private bool isShow;

    private int WalkAngle;
    private int IsHit1;
    private int IsHit2;
    private int IsDead;
    private int VerAimAngle;
    private int IsMoving;
    private int IsCrouching;
    private int IsDBNO;

    public readonly TED_ValueMessage<float> SocketI_AimVertical = new();
    public readonly TED_CallMessage SocketO_TakeDamage = new();
    public readonly TED_CallMessage<bool> SocketO_Dead = new();
    public readonly TED_CallMessage<bool> SocketO_DBNO = new();
    public readonly TED_CallMessage<bool> SocketO_CrouchToggle = new();
    public readonly TED_CallMessage<int, int> SocketO_ChangeController = new();
    public readonly TED_CallMessage SocketO_InitWeaponSuccess = new();
    public readonly TED_CallMessage SocketO_RemoteFire = new();

    private float timeTakeDamage;
    private Renderer[]? allRenderers;
    private Collider[]? allColliders;
    private Glint[]? lens;
    private Routine? deathRoutine;

    // What the death routine does when its wait ends, so that a routine cut short can still do it.
    private Action? pendingDeathStep;

    // Hidden children count too, in all three lists: a weapon switched in while the body was hidden would otherwise float in
    // view, glint or take hits on its own.
    [AllowNull]
    public Renderer[] AllRenderers
    {
        get => allRenderers is { Length: > 0 } ? allRenderers : allRenderers = Object.FindAllInChildren<Renderer>(includeInactive: true);
        set => allRenderers = value;
    }

    [AllowNull]
    public Collider[] AllColliders
    {
        get => allColliders is { Length: > 0 } ? allColliders : allColliders = Object.FindAllInChildren<Collider>(includeInactive: true);
        set => allColliders = value;
    }

    [AllowNull]
    public Glint[] Lens
    {
        get => lens is { Length: > 0 } ? lens : lens = Object.FindAllInChildren<Glint>(includeInactive: true);
        set => lens = value;
    }

    /// <summary>True when the new weapon is held differently; the type is 1, 2 or 3 for primary, secondary or tertiary.</summary>
    public bool IsChangeController(int currentId, int newId, out int controllerType)
    {
        List<int>?[] classes = [ConfigDataHelper.GetPrimaries(), ConfigDataHelper.GetSecondaries(), ConfigDataHelper.GetTertiaries()];
        var index = Array.FindIndex(classes, ids => ids?.Contains(newId) == true);
        controllerType = index + 1;
        return index >= 0 && classes[index]?.Contains(currentId) == false;
    }

    public void ShowRemote()
    {
        uiRemotePlayerInfo.Active = true;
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
            foreach (var part in AllRenderers.Concat<Component>(AllColliders).Concat(Lens))
            {
                part?.Enabled = isShow;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            (AllRenderers, AllColliders, Lens) = (null, null, null);
        }
    }

    protected override void OnCreate()
    {
        WalkAngle = Animator.Hash(nameof(WalkAngle));
        IsHit1 = Animator.Hash(nameof(IsHit1));
        IsHit2 = Animator.Hash(nameof(IsHit2));
        IsDead = Animator.Hash(nameof(IsDead));
        VerAimAngle = Animator.Hash(nameof(VerAimAngle));
        IsMoving = Animator.Hash(nameof(IsMoving));
        IsCrouching = Animator.Hash(nameof(IsCrouching));
        IsDBNO = Animator.Hash(nameof(IsDBNO));
        (lastPosition, timeTakeDamage) = (Object.Position, GameTime.Now);
        var own = animator.Controller!;
        primaryController = own.Overridden($"{own.Name} (primary)");
        animator.Controller = primaryController;
    }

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
        var pitch = SocketI_AimVertical.Get();
        animator.SetFloat(VerAimAngle, pitch > SteepestPitch ? pitch - 360 : pitch);
        animator.SetBool(IsMoving, step.LengthSquared() > MinStepSquared);
        animator.SetFloat(WalkAngle, Maths.SignedAngle(step, Object.Forward, Vector3.Up));
        lastPosition = Object.Position;

        var sinceHit = GameTime.Now - timeTakeDamage;
        if (sinceHit > FlinchSeconds)
        {
            animator.SetBool(IsHit1, false);
            animator.SetBool(IsHit2, false);
        }

        if (!isShow && sinceHit > RevealSeconds)
        {
            isShow = true;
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
        uiRemotePlayerInfo.Active = false;

        // Outside player-versus-player modes too: the weapons just built are not in a kept list, and a corpse hidden later
        // would leave them floating in view.
        AllRenderers = null;
        if (Config.PlayerData.IsPVPMode())
        {
            // Also when already hidden: the new weapons are shown, and would float in view beside a body that is not.
            IsShow = true;
            OnShow(false);

            // A player who rejoins sends his loadout again. Hidden until he fired or crouched, he could not be hit at all
            // for as long as he held still, and a battle to the last one standing could not end; he gets the newcomer's wait.
            if (isShow)
            {
                (isShow, timeTakeDamage) = (false, GameTime.Now);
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

    private void OnPlayerDead(bool isDead)
    {
        this.isDead = isDead;
        if (deathRoutine is { IsDone: false } unfinished)
        {
            unfinished.Stop();
            TakePendingDeathStep();
        }

        deathRoutine = StartRoutine(PlayDead(isDead));
    }

    private IEnumerator PlayDead(bool isDead)
    {
        pendingDeathStep = () => Land(isDead);
        yield return BulletCamWait.UntilHit();
        TakePendingDeathStep();
        if (isDead)
        {
            pendingDeathStep = () => OnShow(false);
            yield return Wait.Seconds(CorpseSeconds);
            TakePendingDeathStep();
        }
    }

    private void Land(bool isDead)
    {
        animator.SetBool(IsDead, isDead);
        if (!isDead)
        {
            OnShow(true);
        }
    }

    private void TakePendingDeathStep()
    {
        var step = pendingDeathStep;
        pendingDeathStep = null;
        step?.Invoke();
    }

    private void ChangeController(int oldWeaponId, int newWeaponId)
    {
        if (IsChangeController(oldWeaponId, newWeaponId, out var type))
        {
            animator.Controller = type == PrimaryType ? primaryController : tertiaryController;
        }
    }
}
