using System.Text.Json;

namespace Quellfire.Assets;

/// <summary>Packs one table for each language, merged from the topic files in the folder named by the language's code.</summary>
public sealed class TextTables : AssetModule
{
    /// <summary>Lets the game read the tables straight from their sources, without packs.</summary>
    public static void Use() => Localization.Open(Read);

    /// <exception cref="NotSupportedException">A file is not valid, or two give one term different texts.</exception>
    public static SortedDictionary<string, string> Read(Language language)
    {
        var table = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Sources.Under($"Texts/{language.Code}"))
        {
            foreach (var (term, text) in ReadTopic(path))
            {
                if (!table.TryAdd(term, text) && table[term] != text)
                {
                    throw new NotSupportedException($"{path} has \"{text}\" for \"{term}\", which another file has as \"{table[term]}\"");
                }
            }
        }

        return table;
    }

    public override void Build(Pack pack)
    {
        foreach (var language in Language.All)
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(Read(language));
            pack.Resources.Add(Localization.ResourcePath(language), new DataAsset { Name = language.Name, Bytes = bytes });
        }
    }

    private static Dictionary<string, string> ReadTopic(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(Sources.Read(path)) ?? [];
        }
        catch (JsonException fault)
        {
            throw new NotSupportedException($"{path}: {fault.Message}", fault);
        }
    }
}
