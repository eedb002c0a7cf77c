using System.Collections;

namespace Quellfire.Game;

/// <summary>
/// One row of the kill feed. The template's layout fits the row to what it shows, gaps and margins included: a width summed from the
/// parts alone, one a frame, left the row narrower than its parts, and the victim's name ran off the backing.
/// </summary>
public sealed class UIBattleActivityItem : Component
{
    /// <summary>Each text of a row is as wide as its characters at this much each, so that rows of the same names line up.</summary>
    public const float WidthPerCharacter = 15;

    public required Label shooterText, distanceText, victimText;
    public Image? weaponImage;
    public required Image killImage, dbnoImage, deadImage;
    public required SceneObject victimObj;

    public void Show(BattleActivity activity)
    {
        shooterText.SetText(activity.shooter);
        victimObj.Active = !string.IsNullOrEmpty(activity.victim);
        victimText.SetText(activity.victim);
        weaponImage?.Object.Active = activity.weaopnId != 0;
        if (activity.weaopnId != 0)
        {
            weaponImage?.Sprite = AssetsManager.Instance!.GetImageSymbolWeaponById(activity.weaopnId);
        }

        killImage.Object.Active = activity.isHeadShot;
        if (Config.PlayerData.ModeType == ModeType.TeamDeathMatchPVP)
        {
            (deadImage.Object.Active, dbnoImage.Object.Active) = (activity.isDead, !activity.isDead);
        }

        distanceText.SetText(activity.distance == 0 ? "" : $"{activity.distance}m ");
        Array.ForEach([shooterText, victimText, distanceText], FitToCharacters);

        // A row back from the pool is still the feed's child at its old place, among the old news; put last, the newest is at the foot.
        Object.SiblingIndex = int.MaxValue;
    }

    public void Show(string shooter, int weaponId, string victim, DamageSlot slot)
    {
        Show(new BattleActivity(shooter, weaponId, victim, slot is DamageSlot.Head or DamageSlot.WallHead, 0));
        shooterText.Color = shooter == InfoExtensions.GetNickName() ? Color.Green : Color.White;
    }

    private static void FitToCharacters(Label text)
    {
        var width = WidthPerCharacter * text.Text.Length;
        var item = text.Object.Find<LayoutItem>() ?? text.Object.Add<LayoutItem>();
        (item.FitWidth, item.MinWidth, item.MaxWidth) = (true, width, width);
    }
}

/// <summary>Returns a row of the kill feed to the pool when it has been read.</summary>
public sealed class ObjectPool_UIBattleActivityItem : PoolItem
{
    private const float ReadingTime = 5;

    public required FadeGroup canvasGroup;

    private SceneObject? template;

    public override SceneObject? Template { get => template; set => template = value; }

    public override void Init()
    {
        Object.LocalScale = Vector3.One;
        StartRoutine(Live());
    }

    private IEnumerator Live()
    {
        canvasGroup.Alpha = 1;
        yield return Wait.Seconds(ReadingTime);
        canvasGroup.Alpha = 0;
        yield return Wait.Frame;
        SceneObject? returning = Object;
        ObjectPool.Instance!.PushToPool(ref returning, true, null);
    }
}
