/*
 * Turns the local player's combat messages into screen feedback while the panel is enabled. A hit
 * or an affliction switches on a full-screen overlay for a time through ShowEffect; an affliction
 * also takes a count-down widget, chosen in Suffer. In beach head a hit also turns an arrow by the
 * shooter's direction and starts a pulse that OnUpdate advances. Overlays and affliction widgets
 * run as this component's own routines, which a death or revival stops; pickup count-downs run on
 * TimeManager and go on.
 */
using System.Collections;

namespace Quellfire.Game;

/// <summary>What the local player sees of hits, poison and slowing, and the count-downs of his own timed bonuses.</summary>
public sealed class UIDamageEffect : BattlePanel, IDisposable
{
    private const int HitOverlay = 0;
    private const float HitSeconds = 0.5f;
    private const int ZoomIcon = 3;
    private const int HealthIcon = 4;
    private const int ArmorIcon = 5;

    /// <summary>Each affliction has a second widget this far on, for when its first is busy.</summary>
    private const int SpareWidget = 3;

    /// <summary>
    /// Widget is the index of the first widget, and SpareWidget is added for the second: poison
    /// uses 2 or 5, freezing 0 or 3, slowing 1 or 4, so uiTakeSkillInfos needs six entries.
    /// </summary>
    private static readonly Affliction Poisoned = new(Overlay: 1, Widget: 2, Icon: 0);
    private static readonly Affliction Frozen = new(Overlay: 2, Widget: 0, Icon: 1);
    private static readonly Affliction Slowed = new(Overlay: 3, Widget: 1, Icon: 2);

    /// <summary>Full-screen overlays: hit, poisoned, frozen, slowed.</summary>
    public required Image[] effectImages;
    public Animator? myAnimator;

    /// <summary>Frozen, slowed and poisoned, twice over.</summary>
    public required UITakeSkillInfo[] uiTakeSkillInfos;
    public required UITakeSkillInfo[] uiGetSkillInfos;

    /// <summary>Poison, freeze, slow, zoom, health, armor.</summary>
    public required Sprite[] skillSources;

    /// <summary>The frame and the arrow that pulse when the beach-head turret is hit.</summary>
    public required Image[] ImageDamageEffects;
    public required SceneObject Direction;
    /// <summary>
    /// Alpha gained or lost per second; at 2 the pulse takes about half a second to rise and as
    /// long to fall.
    /// </summary>
    public float SpeedFlash;

    /// <summary>
    /// True while a pulse runs, with _isUp telling its half; a finished pulse leaves _isUp true and
    /// _alpha 0, ready for the next.
    /// </summary>
    private bool _isFlash;
    private bool _isUp = true;
    private float _alpha;
    /// <summary>
    /// The last count-down started for each icon, kept so that a repeated pickup can stop it.
    /// </summary>
    private readonly Dictionary<int, IEnumerator> pickupCountDowns = [];

    public readonly TED_CallMessage<SceneObject?, SceneObject?> SocketO_PlayerBeShot = new();
    public readonly TED_CallMessage<int, int, float> SocketO_TakePoison = new();
    public readonly TED_CallMessage<float, float> SocketO_TakeSlow = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupZoomXWithTime = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupHealthWithTime = new();
    public readonly TED_CallMessage<int, int> SocketO_PickupBodyArmorWithTime = new();
    public readonly TED_CallMessage<bool> SocketO_LocalPlayerDead = new();
    public readonly TED_ReturnMessage<EffectSkillType, float, Sprite?> SocketO_GetSourceByType = new();

    public bool GetActive() => Array.Exists(effectImages, overlay => overlay.Enabled);

    public void OnPlayerBeShot(SceneObject? local, SceneObject? shooter)
    {
        StartRoutine(ShowEffect(HitOverlay, HitSeconds));
        if (!Player.IsBeachHeadMode())
        {
            return;
        }

        // A hit during the fall turns the pulse upwards again from its present alpha, not from 0.
        _isFlash = _isUp = true;
        // If either object is missing, the arrow keeps its last angle though the pulse still runs.
        // The angle is taken on the ground plane, so a difference in height does not turn the
        // arrow.
        if (local.Exists() && shooter.Exists())
        {
            var toShooter = shooter.Position - local.Position;
            var radians = S_MathHelper.GetRadiansFromBetweenVector(new(local.Forward.X, local.Forward.Z), new(toShooter.X, toShooter.Z));
            Direction.LocalEulerAngles = new(0, 0, S_MathHelper.ConvertRadiansToDegrees(radians));
        }
    }

    public void OnPlayerTakePoison(int attacker, int health, float seconds) => Suffer(Poisoned, seconds);

    public void OnPlayerTakeSlow(float amount, float seconds) => Suffer(SlowedTo(amount), seconds);

    public void PickupZoomXWithTime(int zoom, int seconds) => CountPickup(ZoomIcon, seconds);

    public void OnPickupHealthWithTime(int amount, int seconds) => CountPickup(HealthIcon, seconds);

    public void OnPickupBodyArmorWithTime(int amount, int seconds) => CountPickup(ArmorIcon, seconds);

    public Sprite? GetSourceByType(EffectSkillType type, float amount) => type switch
    {
        EffectSkillType.Poison => skillSources[Poisoned.Icon],
        EffectSkillType.Slow => skillSources[SlowedTo(amount).Icon],
        _ => null,
    };

    /// <summary>Both a death and a revival end every affliction.</summary>
    public void OnLocalPlayerDead(bool isDead)
    {
        // The stopped routines would have switched off their overlays and widgets at their end, so
        // that is done by hand below.
        StopAllRoutines();
        myAnimator?.Enabled = false;
        Array.ForEach(effectImages, overlay => overlay.Enabled = false);
        Array.ForEach(uiTakeSkillInfos, widget => widget.Disable());
    }

    public void Dispose() => Sockets.Release(this);

    public void EneableImageDamageEffects() => ImageDamageEffects.ElementAtOrDefault(1)?.Enabled = true;

    protected override void OnEnable()
    {
        WhileEnabled.Answer(SocketO_PlayerBeShot, from: OnPlayerBeShot);
        WhileEnabled.Answer(SocketO_TakePoison, from: OnPlayerTakePoison);
        WhileEnabled.Answer(SocketO_TakeSlow, from: OnPlayerTakeSlow);
        WhileEnabled.Answer(SocketO_PickupZoomXWithTime, from: PickupZoomXWithTime);
        WhileEnabled.Answer(SocketO_PickupHealthWithTime, from: OnPickupHealthWithTime);
        WhileEnabled.Answer(SocketO_PickupBodyArmorWithTime, from: OnPickupBodyArmorWithTime);
        WhileEnabled.Answer(SocketO_LocalPlayerDead, from: OnLocalPlayerDead);
        WhileEnabled.Answer(SocketO_GetSourceByType, from: GetSourceByType);
    }

    protected override void OnStart()
    {
        if (Player.IsBeachHeadMode())
        {
            EneableImageDamageEffects();
        }
    }

    protected override void OnUpdate()
    {
        if (_isFlash)
        {
            ApplyFlashImage();
        }
    }

    /// <summary>
    /// Only an amount of exactly 0 counts as frozen; 0.3, say, is a slowing.
    /// </summary>
    private static Affliction SlowedTo(float amount) => amount == 0 ? Frozen : Slowed;

    /// <summary>
    /// A step may pass either end, and the next frame sets it right: with a step of 0.3 alpha goes
    /// 0.3, 0.6, 0.9, 1.2, then exactly 1 before it falls.
    /// </summary>
    private void ApplyFlashImage()
    {
        var step = SpeedFlash * GameTime.Delta;
        if (_isUp)
        {
            if (_alpha < 1)
            {
                _alpha += step;
            }
            else
            {
                (_alpha, _isUp) = (1, false);
            }
        }
        else if (_alpha > 0)
        {
            _alpha -= step;
        }
        else
        {
            (_alpha, _isFlash, _isUp) = (0, false, true);
        }

        foreach (var image in ImageDamageEffects)
        {
            image.SetTransparency(_alpha);
        }
    }

    private IEnumerator ShowEffect(int index, float seconds)
    {
        if (effectImages.Length == 0)
        {
            yield break;
        }

        effectImages[index].Enabled = true;
        myAnimator?.Enabled = true;
        yield return Wait.Seconds(seconds);
        effectImages[index].Enabled = false;
        // Another overlay may still be on: a 0.5 second hit during a 3 second poison must leave
        // the animator running for the poison.
        myAnimator?.Enabled = GetActive();
    }

    private void Suffer(Affliction affliction, float seconds)
    {
        StartRoutine(ShowEffect(affliction.Overlay, seconds));
        var widget = uiTakeSkillInfos[affliction.Widget + (uiTakeSkillInfos[affliction.Widget].Object.Active ? SpareWidget : 0)];
        widget.Object.SiblingIndex = 0;
        StartRoutine(widget.CoolingDown(seconds, widget.Disable, ""));
    }

    // On the shared host, because a bonus outlasts a death, which stops this component's routines.
    private void CountPickup(int icon, int seconds)
    {
        // A widget already showing this icon is used again, so a repeated pickup restarts its
        // time: with 4 seconds left, another 10 second bonus counts from 10, not 14. If no widget
        // is free, the bonus gets no count-down.
        var widget = Array.Find(uiGetSkillInfos, each => each.Object.Active && each.EqualSource(skillSources[icon]))
            ?? Array.Find(uiGetSkillInfos, each => !each.Object.Active);
        if (widget is not null)
        {
            // Taken at once: the count-down starts on the next frame, so a second bonus of the same frame would
            // otherwise be given this widget too and hide the first bonus's icon and time.
            widget.Object.Active = true;
            widget.SetSource(skillSources[icon]);
            // Must come before the new start, or the older routine would go on running on the same
            // widget and could disable it early. The first pickup of an icon passes null here.
            TimeManager.StopCoroutine(pickupCountDowns.GetValueOrDefault(icon));
            TimeManager.StartCoroutine(pickupCountDowns[icon] = widget.CoolingDown(seconds, widget.Disable, ""));
        }
    }

    private sealed record Affliction(int Overlay, int Widget, int Icon);
}
