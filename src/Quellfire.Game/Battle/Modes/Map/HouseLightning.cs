namespace Quellfire.Game;

/// <summary>The storm over one house, which is there only while the player is.</summary>
public sealed class HouseLightning : LinkedComponent
{
    private const int NoLevel = -1;

    /// <summary>One for each stage; only the current one shows.</summary>
    public SceneObject[] lightningEffect = [];

    /// <summary>One for each stage; those reached so far all stay on.</summary>
    public SceneObject[] lightning = [];
    public LightningTrigger[] lightningTrigger = [];
    public int currentLevel = NoLevel;

    private static bool IsStormy => Config.PlayerData.IsSoloMode()
        ? ConfigDataHelper.GetSoloConfig()?.ModeConfig?.MapDeathLightningConfigs?.ContainsKey(Config.PlayerData.MapName) == true
        : !Config.PlayerData.IsPVEMode();

    private bool IsOccupied => lightningTrigger.Any(trigger => trigger.Exists() && trigger.IsTrigger);

    public void SetLevel(int level) => currentLevel = level;

    public void EnableLevel()
    {
        if (currentLevel != NoLevel)
        {
            ShowStage(IsOccupied ? currentLevel : NoLevel);
        }
    }

    public void DisableLevel()
    {
        if (!IsOccupied)
        {
            ShowStage(NoLevel);
        }
    }

    protected override void OnStart()
    {
        if (!IsStormy)
        {
            this.Destroy();
        }

        // The volumes are listened to for good, not only while the house stands: a house that has lost its storm, or has
        // gone, still hears them, so leaving one still puts out what the scene left lit; with no level it lights nothing.
        foreach (var trigger in lightningTrigger.Where(trigger => trigger.Exists()))
        {
            trigger.Enteright.AddListener(EnableLevel);
            trigger.ExitLight.AddListener(DisableLevel);
        }
    }

    private void ShowStage(int level)
    {
        try
        {
            foreach (var (stage, area) in lightning.Index())
            {
                area.Active = stage <= level;
            }

            foreach (var (stage, effect) in lightningEffect.Index())
            {
                effect.Active = stage == level;
            }
        }
        catch (Exception)
        {
            // A stage that is gone leaves the rest as they were.
        }
    }
}
