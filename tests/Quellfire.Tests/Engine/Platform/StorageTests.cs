/*
 * Writes settings to a real file in a temporary folder and opens it again to see what survives.
 * StoredSettings is static, so each test opens its own file, and Dispose calls Open(null) before
 * it deletes the folder.
 */
namespace Quellfire.Tests;

public sealed class StorageTests : EngineTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("quellfire-storage-").FullName;

    private string SettingsFile => Path.Combine(folder, "settings.json");

    public override void Dispose()
    {
        StoredSettings.Open(null);
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void SavedSettingsComeBackWithTheirTypes()
    {
        StoredSettings.Open(SettingsFile);
        StoredSettings.SetFloat("aim", float.NaN);
        StoredSettings.SetInt("name", 1);
        // The name already holds an int. The string replaces it, so GetInt below gives its
        // fallback of -1.
        StoredSettings.SetString("name", "Ả");
        StoredSettings.Save();
        // Set after the save, so opening the file again must lose it.
        StoredSettings.SetInt("unsaved", 1);

        StoredSettings.Open(SettingsFile);

        // The tuples are compared by Equals, for which NaN equals NaN; with == it would not.
        Assert.Equal((float.NaN, "Ả"), (StoredSettings.GetFloat("aim"), StoredSettings.GetString("name")));
        Assert.Equal(-1, StoredSettings.GetInt("name", -1));
        Assert.False(StoredSettings.HasKey("unsaved"));
        // Saving must leave no other file beside the settings.
        Assert.Equal([SettingsFile], Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Ints": null}""")]
    [InlineData("""{"Ints": {"graphic": 1""")]
    public void DamagedSettingsFallBackToTheDefaultsAndAreKeptAsideAndThePlayerIsToldOnce(string content)
    {
        File.WriteAllText(SettingsFile, content);
        StoredSettings.Open(SettingsFile);
        Assert.Equal(-1, StoredSettings.GetInt("graphic", -1));
        Assert.Equal(content, File.ReadAllText(SettingsFile + ".damaged"));
        // Taking the path also clears it, so the second call gives null.
        Assert.Equal((SettingsFile + ".damaged", null), (StoredSettings.TakeDamagedFileKept(), StoredSettings.TakeDamagedFileKept()));

        StoredSettings.SetInt("graphic", 2);
        StoredSettings.Save();
        StoredSettings.Open(SettingsFile);
        // The file saved over the damaged one is good, so opening it has nothing to report.
        Assert.Null(StoredSettings.TakeDamagedFileKept());
    }
}
