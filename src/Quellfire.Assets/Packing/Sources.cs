namespace Quellfire.Assets;

/// <summary>The JSON and SVG files of this project, by their path in it, such as "Icons/gold.svg".</summary>
public static class Sources
{
    private static readonly Dictionary<string, string> Names =
        typeof(Sources).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    public static IEnumerable<string> Under(string folder) =>
        Names.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static string Read(string path)
    {
        using var reader = new StreamReader(typeof(Sources).Assembly.GetManifestResourceStream(Names[path])!);
        return reader.ReadToEnd();
    }
}
