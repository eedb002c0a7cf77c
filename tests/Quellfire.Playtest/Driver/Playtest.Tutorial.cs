/*
 * Plays the tutorial battle through key presses and clicks, or skips it by way of its confirmation
 * popup. Both routes enter through EnterTutorial, which waits for the battle and hands back the
 * overlay whose tutObjs entries, indexed by TutorialPanel, tell which instruction is up.
 * PlayTutorial then walks a fixed order of panels, so a panel that fails to appear within the
 * default patience fails the playtest.
 */
namespace Quellfire.Playtest;

// A new player's first battle, by input. Both routines begin right after StartGame() and end in the menus' scene.
public abstract partial class Playtest
{
    /// <summary>Does what each instruction says.</summary>
    /// <param name="atResult">Runs while the result screen is open.</param>
    /// <param name="atPanel">Runs when an instruction has been read, with its number.</param>
    protected void PlayTutorial(Action? atResult = null, Action<int>? atPanel = null)
    {
        var overlay = EnterTutorial();
        Follow(TutorialPanel.Aim, Key.MouseRight);
        // Q changes the weapon in a later step, so the rifle still in hand shows that the press
        // was ignored here.
        Press(Key.Q);
        Check(Config.PlayerData.GetCurrentWeaponId() == WeaponIds.TutorialRifle, "a key under the tutorial's mask does nothing");
        Follow(TutorialPanel.Fire, Key.MouseLeft);
        Follow(TutorialPanel.Wounded, Key.H);
        Seconds(1);
        Shot("the kit used");
        var pointer = overlay.effectTransform;
        Check(
            !(pointer.Object.ActiveInHierarchy && pointer.WorldBounds.Overlaps(overlay.healthKitRectTransform.WorldBounds)),
            "the pointer leaves the kit once it is used");
        Follow(TutorialPanel.Aim, Key.MouseRight);
        Follow(TutorialPanel.Fire, Key.MouseLeft);
        Follow(TutorialPanel.UseFinder, Key.F);
        Follow(TutorialPanel.Aim, Key.MouseRight);
        Follow(TutorialPanel.Fire, Key.MouseLeft);
        Read(TutorialPanel.ThirdKill);
        Follow(TutorialPanel.Fire, Key.MouseLeft);
        // The flag is latched on each frame's check, since the camera could be gone again by the
        // time the panel opens; a sighting also ends the wait, so the check below reports it.
        var bulletCamera = false;
        Until(() => (bulletCamera |= (CameraManager.Instance is { Enabled: true })) || overlay.tutObjs[TutorialPanel.FourthKill].Active, what: "the fourth kill");
        Check(!bulletCamera, "the staged fourth kill flies no bullet camera");
        Read(TutorialPanel.FourthKill);
        Read(TutorialPanel.Boss);
        Read(TutorialPanel.Preview, seconds: 6);
        Follow(TutorialPanel.ChangeWeapon, Key.Q);
        Follow(TutorialPanel.FireRocket, Key.MouseLeft);
        Read(TutorialPanel.BossKilled);
        Read(TutorialPanel.MainMenu);
        atResult?.Invoke();
        Click("MainMenu");
        UntilScene(SceneNames.Feature);

        // Returns from the wait at once if the panel is already active. The pause comes before the
        // callback and the picture, so both meet a panel that has been up that long.
        void Read(int panel, float seconds = 0.8f)
        {
            Until(() => overlay.tutObjs[panel].Active, what: $"instruction {panel} of the tutorial");
            Seconds(seconds);
            atPanel?.Invoke(panel);
            Shot($"instruction {panel}");
        }

        // The key goes down only after atPanel has run, at 30 frames a second 45 frames after the
        // panel was seen.
        void Follow(int panel, Key key)
        {
            Read(panel, seconds: 1.5f);
            Hold(key, 0.1f);
        }
    }

    protected void SkipTutorial()
    {
        EnterTutorial();
        Press(Key.Space);
        var question = Find<C_LPopupConfirm>();
        Seconds(0.5f);
        Shot("skip the tutorial");
        Click(question.btn_Ok);
        UntilScene(SceneNames.Feature);
    }

    private UITutorial EnterTutorial()
    {
        // Loading comes before this, hence three times the default patience.
        Find<TutorialManager>(seconds: 90);
        UntilInControl();
        return Find<UITutorial>();
    }
}
