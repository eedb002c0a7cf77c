using System.Collections;

namespace Quellfire.Game;

/// <summary>The marker over one target: its place on the leaderboard, an icon, or the count-down of an effect on it.</summary>
public sealed class UITargetIndicator : Component
{
    /// <summary>In place of a number of seconds: marked until the marker is switched off.</summary>
    public const int ForGood = -1;

    private const string Unranked = "!";
    private const int MarkedPlaces = 3;
    private const float MarkSize = 100;
    private const float RankSize = 40;
    private const float Lift = 1.5f;

    private static readonly Color KillerColor = new(0.6f, 0, 1);
    private static readonly Vector2 BossCorrection = new(0, 4.5f);
    private static readonly Vector2 FriendCorrection = new(0, 1);

    /// <summary>Added to the target's position in the world.</summary>
    public Vector2 positionCorrection = new(0, 10);

    /// <summary>Measured over the ground; both ends are outside.</summary>
    public float minDistanceToShow;
    public float maxDistanceToShow;

    /// <summary>For the exclamation mark, then for a rank.</summary>
    public required Font[] fonts;

    /// <summary>By an enemy's icon type from 1; without one: big, occult, assassin and special boss, uncanny boss or ally.</summary>
    public required Sprite[] mySource;
    public required Image myImage;
    public required Label myText;
    public required SceneObject childObj;
    public UITakeSkillInfo? UITakeSkillInfo;
    public required TextForm HPDrop;
    public Color myColor = new(1, 0.5f, 0);
    public string trigger = TextForm.ShowTrigger;

    /// <summary>Whether the target is ahead, within the distance band and active.</summary>
    public bool canShowUp = true;
    public float currentDistance;
    public Vector3 ViewportPosition;
    public Vector2 WorldObject_ScreenPosition;
    public Vector3 DirectionXYZ;
    public Vector2 DirectionXZ;

    private RectLayout? targetCanvas;
    private RectLayout? myRectTransform;
    private Camera? mainCamera;
    private RemotePlayer? remotePlayer;
    private BotNetwork? bot;
    private bool isKiller;
    private bool isMarkEnemy;

    public SceneObject? objectToFollow { get; private set; }

    /// <summary>Takes off whatever the last target left on a marker that is used again: its mark, offset, colours and which of
    /// text and image shows come back as the template has them.</summary>
    public void ResetTo(UITargetIndicator template)
    {
        // A marker goes back to the free list while it may still be active: its old poison kept ticking damage numbers over
        // the next target, and a count-down cut off by its target's death stayed on the new target's marker.
        StopAllRoutines();
        positionCorrection = template.positionCorrection;
        myText.Color = myColor = template.myColor;
        myText.Enabled = true;
        myImage.Enabled = isKiller = isMarkEnemy = childObj.Active = false;
        UITakeSkillInfo?.Disable();
    }

    /// <returns>Whether the target is a boss or an ally.</returns>
    public bool SetTargetIndicatorData(SceneObject target, RectLayout panel, Sprite? icon, int seconds)
    {
        try
        {
            Follow(target, panel, icon, stats => stats.IsMarkEnemy(), unranked: null);
            CountDown(icon, seconds, isTimed: seconds > 0);

            return isMarkEnemy;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <returns>Whether the target is a boss.</returns>
    public bool SetTargetIndicatorData(SceneObject target, RectLayout panel, Sprite? icon, SkillPoison poison)
    {
        try
        {
            Follow(target, panel, icon, stats => stats.IsABoss(), unranked: Unranked);
            CountDown(icon, poison.Time, alongside: TakePoison(poison));
            return isMarkEnemy;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Makes this the marker of an air drop.</summary>
    public void SetIcon(Sprite? icon)
    {
        positionCorrection = Vector2.Zero;
        ShowIcon(icon);
    }

    /// <summary>The first of the enemy's kinds that has a look of its own decides it, unless the enemy names an icon itself.</summary>
    public void SetBotIcon(EnemyStats stats)
    {
        try
        {
            switch (stats)
            {
                case { IsBigBoss: true }:
                    ShowIcon(mySource[0]);
                    break;
                case { IsBoss: true }:
                    myText.Color = Color.Red;
                    break;
                case { IsSubBoss: true }:
                    myText.Color = Color.Green;
                    break;
                case { IsOccultBoss: true }:
                    ShowIcon(mySource[1]);
                    break;
                case { IsAssassinBoss: true }:
                    ShowIcon(mySource[2]);
                    break;
                case { IsSpecialBoss: true }:
                    ShowIcon(mySource[3]);
                    break;
                case { IsUncannyBoss: true } or { IsFriend: true }:
                    ShowIcon(mySource[4]);
                    break;
            }

            Write(myText.Text, fonts[0], MarkSize);
        }
        catch (Exception)
        {
        }

        try
        {
            if (stats.IconType != 0)
            {
                ShowIcon(mySource[stats.IconType - 1]);
            }
        }
        catch (Exception)
        {
        }

        myColor = myText.Color;
    }

    /// <summary>Shows the marker of a living target with its present rank, and hides that of a dead one.</summary>
    public void ValidateIndicator()
    {
        if (bot?.state is not null)
        {
            Object.Active = !bot.Dead;
            if (!(Object.Active && (isKiller || isMarkEnemy || bot.state.enemyStats?.IsABoss() == true)))
            {
                ShowRank(UILeaderboard.GetPlayerRank(bot.Profile.CurrentHouseID, false), myColor);
            }
        }
        else if (remotePlayer is not null)
        {
            Object.Active = remotePlayer.PlayerHealth.SocketO_HealthValue.Get() > 0;
            if (Object.Active)
            {
                ShowRank(UILeaderboard.GetPlayerRank(remotePlayer.PlayerInfo.SocketO_PlayerID.Get(), true), isKiller ? myText.Color : myColor);
            }
        }
    }

    /// <summary>Takes the camera again if it is gone, and hides the visible part until the marker is next placed.</summary>
    public void Initialise()
    {
        HudExtensions.KeepMainCamera(ref mainCamera);
        childObj.Active = false;
    }

    /// <summary>Marks the target as the local player's killer.</summary>
    public void ChangeColor(int seconds)
    {
        if (seconds == ForGood)
        {
            isKiller = true;
            myText.Color = KillerColor;
        }
        else if (Object.ActiveInHierarchy)
        {
            StartRoutine(ChangeColorAsync(seconds));
        }
    }

    public void ShowHPDrop(int hp)
    {
        if (hp is >= 0 and not UITime.ClosingDamage)
        {
            HPDrop.RectPivot.Object.LocalEulerAngles = HPDrop.RectTextHP.Object.LocalEulerAngles = Vector3.Zero;
            HPDrop.TextHP.Text = $"{hp}";
            HPDrop.RectPivotAnimator.SetTrigger(trigger);
        }
    }

    public void TakeSkillCallBack()
    {
        objectToFollow = null;
        Object.Active = false;
    }

    // After the camera has turned, or the marker would trail a frame behind its target.
    protected override void OnLateUpdate()
    {
        if (HudExtensions.KeepMainCamera(ref mainCamera) is not { } camera)
        {
            return;
        }

        if (!objectToFollow.Exists() || objectToFollow.Position == Vector3.Zero || !objectToFollow.ActiveInHierarchy)
        {
            isKiller = false;
            Object.Active = false;
            return;
        }

        DirectionXYZ = camera.Object.Position - objectToFollow.Position;
        DirectionXZ = new(DirectionXYZ.X, DirectionXYZ.Z);
        currentDistance = DirectionXZ.Length();
        RepositionTargetIndicator(camera, objectToFollow);
        UpdateChild();
    }

    public void UpdateChild() => childObj.Active = canShowUp;

    protected override void OnCreate() => Initialise();

    protected override void OnDisable() => isKiller = false;

    private void Follow(SceneObject target, RectLayout panel, Sprite? icon, Predicate<EnemyStats> isMarked, string? unranked)
    {
        (objectToFollow, targetCanvas) = (target, panel);
        Object.Active = true;
        (remotePlayer, bot) = (target.Find<RemotePlayer>(), target.Find<BotNetwork>());
        myText.Enabled = icon is null;
        Write(unranked ?? myText.Text, fonts[0], MarkSize);
        if (bot?.state?.enemyStats is { } stats)
        {
            objectToFollow = bot.legal;
            isMarkEnemy = isMarked(stats);
            if (isMarkEnemy)
            {
                SetBotIcon(stats);
                positionCorrection = stats.IsFriend ? FriendCorrection : stats.KillAttribute?.Correction?.ToVector2() ?? BossCorrection;
            }
        }

        myImage.Enabled &= icon is null;
    }

    private void CountDown(Sprite? icon, float seconds, IEnumerator? alongside = null, bool isTimed = true)
    {
        if (icon is null || UITakeSkillInfo is not { } widget)
        {
            return;
        }

        widget.SetSource(icon);
        TimeManager.ExecuteOnMainThread(() =>
        {
            if (isTimed && this.Exists() && Object.ActiveInHierarchy)
            {
                StartRoutine(widget.CoolingDown(seconds, TakeSkillCallBack, ""));
                if (alongside is not null)
                {
                    StartRoutine(alongside);
                }
            }
        });
    }

    private void ShowIcon(Sprite? icon) => (myText.Enabled, myImage.Enabled, myImage.Sprite) = (false, true, icon);

    private void ShowRank(int rank, Color color)
    {
        myText.Color = color;
        if (rank is >= 0 and < MarkedPlaces)
        {
            Write($"{rank + 1}", fonts[1], RankSize);
        }
        else
        {
            Write(Unranked, fonts[0], MarkSize);
        }
    }

    private void Write(string text, Font font, float size) => (myText.Text, myText.Font, myText.FontSize) = (text, font, size);

    /// <summary>Places the marker over its target while the target is ahead, within the distance band and active.</summary>
    public void RepositionTargetIndicator(Camera camera, SceneObject target)
    {
        var ahead = Vector3.Dot(camera.Object.Forward, target.Position - camera.Object.Position) > 0;
        canShowUp = ahead && currentDistance > minDistanceToShow && currentDistance < maxDistanceToShow && target.ActiveInHierarchy;

        if (!canShowUp)
        {
            return;
        }

        var above = target.Position + new Vector3(positionCorrection, 0) + Vector3.Up * (camera.FieldOfView / Config.FOVSetting * Lift);
        ViewportPosition = camera.WorldToViewport(above);
        var size = targetCanvas!.Size;
        WorldObject_ScreenPosition = new((ViewportPosition.X * size.X) - (size.X / 2), (ViewportPosition.Y * size.Y) - (size.Y / 2));
        (myRectTransform ??= Object.Get<RectLayout>()).AnchoredPosition = WorldObject_ScreenPosition;
    }

    private IEnumerator ChangeColorAsync(int seconds)
    {
        myText.Color = KillerColor;
        yield return Wait.Seconds(seconds);
        myText.Color = myColor;
    }

    private IEnumerator TakePoison(SkillPoison poison)
    {
        for (var ticks = 0; ticks < poison.Time; ticks++)
        {
            ShowHPDrop(poison.Health);
            yield return Wait.Seconds(1);
        }
    }
}
