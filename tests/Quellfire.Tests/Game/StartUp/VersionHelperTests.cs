/*
 * Gives C_VersionHelper a store build through the static shared configuration, runs its creation
 * step by hand once panel, button and label are wired, and compares the panel's state and text
 * with the theory's row.
 */
using Quellfire.Game;

namespace Quellfire.Tests;

/// <summary>The update notice shows only when the store has a build newer than this one, and names the store's version.</summary>
public sealed class VersionHelperTests : EngineTest
{
    public override void Dispose()
    {
        // Shared data and localization are set through static calls, so both are reset here;
        // otherwise the next test would read this one's version and text.
        ConfigDataHelper.SetSharedData(null);
        Localization.Open();
        base.Dispose();
    }

    public static TheoryData<int?, bool> Builds => new()
    {
        { null, false },
        { Config.VCode - 1, false },
        { Config.VCode, false },
        { Config.VCode + 1, true },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void TheNoticeShowsOnlyForANewerStoreBuild(int? storeCode, bool shown)
    {
        Localization.Open(_ => new Dictionary<string, string> { ["ui_click_update"] = "Update to {0}" });
        ConfigDataHelper.SetSharedData(new()
        {
            VersionData = storeCode is { } code ? new() { Android = "9.8.7", AndroidCode = code } : null,
        });
        var root = SceneObject.Create("Version");
        var panel = root.AddChild("Update");
        // Hidden first, so that an active panel afterwards can only be the helper's doing.
        panel.Active = false;
        var helper = root.Add(new C_VersionHelper
        {
            updatePnl = panel,
            openStoreBtn = root.AddChild("Store").Add<Button>(),
            versionTxt = panel.AddChild("Text").Add<Label>(),
        });

        helper.OnComponentCreate();

        Assert.Equal(shown, panel.Active);
        Assert.Equal(shown ? "Update to 9.8.7" : "", helper.versionTxt.Text ?? "");
    }
}
