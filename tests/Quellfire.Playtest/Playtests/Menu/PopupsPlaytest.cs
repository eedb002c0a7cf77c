using System.Globalization;

namespace Quellfire.Playtest;

/// <summary>Opens the shared popups over the title picture, and closes them with the mouse.</summary>
public sealed class PopupsPlaytest : Playtest
{
    public override string Summary => "Every question, message and reward popup fits and can be closed";

    protected override void Play()
    {
        // A disabled entity links its managers, but does not begin the start-up.
        var scene = new SceneObject("scene_Popups");
        scene.AddChild(ContentServices.Create());
        scene.AddChild(BootScenes.Managers()).Get<E_FeatureManager>().Enabled = false;
        LoadScene(scene);
        ConfigDataHelper.SetSharedData(GameData.Build());
        var hub = Find<C_UIManager>();
        Step("Title");
        hub.ShowBgCenter();
        Frames(2);

        foreach (var reason in Enum.GetValues<PopupConfirmEnum>())
        {
            hub.ShowPopupConfirm(reason);
            Dismiss($"{reason}", hub.Find<E_LPopupConfirm>()!.C_LPopupConfirm.btn_Close);
        }

        bool? isIgnored = null;
        hub.ShowPopupConfirmWithContentIsAction("Rook challenges you to a duel.", null, ignore => isIgnored = ignore);
        Click("Ignore further invitations");
        Dismiss("Invitation", hub.Find<E_LPopupConfirm>()!.C_LPopupConfirm.btn_Cancel);
        CheckEqual(true, isIgnored);

        hub.ShowPopupOk(PopupContent.NetworkError);
        Dismiss("Message", hub.Find<E_LPopupOk>()!.C_LPopupOk.btn_Ok);

        // The start's notices of what it could not save or read, in a language of long words and in one of other letters; the
        // settings notice quotes a path as long as a player's folder makes it.
        foreach (var code in new[] { "de", "ja" })
        {
            Localization.SetLanguage(code);
            hub.ShowPopupOk(PopupContent.TutorialSkipUnsaved);
            Dismiss($"Skip not saved, {code}", hub.Find<E_LPopupOk>()!.C_LPopupOk.btn_Ok);
            hub.ShowPopupOk(string.Format(CultureInfo.InvariantCulture, PopupContent.SettingsReset, DamagedSettings));
            Dismiss($"Settings reset, {code}", hub.Find<E_LPopupOk>()!.C_LPopupOk.btn_Ok);
        }

        Localization.SetLanguage("en");

        foreach (var count in new[] { 1, 7 })
        {
            hub.ShowPopupRewardWithContent([.. Enumerable.Range(0, count).Select(Reward)], count > 1 ? "Training complete." : "");
            Seconds(count * 0.5f);
            Dismiss($"{count} rewards", hub.Find<E_LPopupReward>()!.C_LPopupReward.btn_Ok!);
        }
    }

    private const string DamagedSettings = "/home/marie-christine/.local/share/Quellfire/settings.json.damaged";

    private static RewardItem Reward(int index) => index switch
    {
        < 2 => new(RewardType.Currency, index + 1, 0, 0) { Quantity = 2500 },
        2 => new(RewardType.Weapon, 7, 0, 0) { Quantity = 1 },
        _ => new(RewardType.Booster, index % 2 + 2, 0, 0) { Quantity = 3 },
    };

    private void Dismiss(string name, Button button)
    {
        Seconds(0.2f);
        CheckLabelsFit();
        Shot(name);
        Click(button);
        Until(() => !button.Exists());
    }
}
