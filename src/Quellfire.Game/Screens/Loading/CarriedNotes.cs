namespace Quellfire.Game;

/// <summary>
/// The foot of the battle's loading curtain: the tip that the battle loader showed last and its bar, now full, so that the page does
/// not lose them while the battle joins.
/// </summary>
public sealed class CarriedNotes : Component
{
    public required SceneObject tipObj;
    public required Image iconImg;
    public required Label titleTxt;
    public required Label contentTxt;
    public required Image bar;

    protected override void OnEnable()
    {
        bar.Fill = 1;
        tipObj.Active = C_LLoadingMap.LastTip is not null;
        if (C_LLoadingMap.LastTip is { } tip)
        {
            iconImg.Sprite = AssetsManager.Instance?.GetSpriteTipById(tip.Id);
            iconImg.SetActive(iconImg.Sprite is not null);
            (titleTxt.Text, contentTxt.Text) = (tip.Title.GetTerm(), tip.Content.GetTerm());
        }
    }
}
