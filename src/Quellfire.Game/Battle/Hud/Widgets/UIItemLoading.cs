using System.Collections;

namespace Quellfire.Game;

/// <summary>A count-down: a fill that drains and the seconds left. The panel that starts it runs its routine.</summary>
public class UIItemLoading : Component
{
    public required SceneObject ItemLoading;
    public required Image sp_ItemLoading;
    public Label? txt_Countdown;
    public Label? txt_Status;

    /// <summary>Ends without the callback when the overlay is hidden or destroyed.</summary>
    public virtual IEnumerator CoolingDown(float castTime, Action? actionCallback, string? status)
    {
        if (!ItemLoading.Exists())
        {
            yield break;
        }

        ItemLoading.Active = true;
        sp_ItemLoading.Fill = 1;
        txt_Countdown?.Text = $"{castTime}";
        if (!string.IsNullOrEmpty(status))
        {
            txt_Status?.Text = status;
        }

        do
        {
            yield return Wait.EndOfFrame;
            if (!ItemLoading.Exists() || !ItemLoading.Active || !sp_ItemLoading.IsCooling())
            {
                yield break;
            }

            if (sp_ItemLoading.Exists())
            {
                sp_ItemLoading.Fill -= GameTime.Delta / castTime;
                txt_Countdown?.Text = $"{(int)(sp_ItemLoading.Fill * castTime):D2}";
            }
        }
        while (sp_ItemLoading.IsCooling());

        actionCallback?.Invoke();
        Disable();
    }

    public void Disable() => ItemLoading.Active = false;
}

/// <summary>A count-down that shows the picture of the effect it counts.</summary>
public sealed class UITakeSkillInfo : UIItemLoading
{
    public required Image mySource;

    public void SetSource(Sprite? source) => mySource.Sprite = source;

    public bool EqualSource(Sprite? sprite) => mySource.Sprite == sprite;
}

/// <summary>What a player is told about an ability.</summary>
public sealed record AbilityInfo
{
    public string IconUrl = "";
    public string Title = "";
    public string Description = "";
}
