namespace Quellfire.Engine;

/// <summary>The names of the ways in which a mesh can be shaded.</summary>
public static class Shaders
{
    public const string Standard = "Standard";
    public const string Unlit = "Unlit/Texture";
    public const string UnlitTransparent = "Unlit/Transparent";
    public const string Additive = "Unlit/Additive";
}

/// <summary>How a mesh's own colours are tinted, lit and blended.</summary>
public sealed class MeshMaterial : Asset
{
    /// <summary>The keyword that makes a lit material see-through.</summary>
    public const string TransparentKeyword = "_ALPHAPREMULTIPLY_ON";

    /// <summary>The name under which <see cref="SetFloat"/> reaches <see cref="Heat"/>.</summary>
    public const string HeatProperty = "_Emmisive";

    [Authored] private Dictionary<string, float>? floats;
    [Authored] private Dictionary<string, Color>? colors;

    /// <summary>What a renderer without a material is drawn with: lit and untinted.</summary>
    public static MeshMaterial Default { get; } = new() { Name = "Default" };

    /// <summary>One of <see cref="Shaders"/>; any other name is shaded as the standard.</summary>
    public string Shader { get; set; } = Shaders.Standard;

    /// <summary>Multiplies the mesh's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>From 0 to 1, how brightly thermal vision shows the surface.</summary>
    public float Heat { get; set; }

    /// <summary>From 0 to 1, how strongly large surfaces are mottled, as ground and plaster are.</summary>
    public float Grain { get; set; }

    /// <summary>Blends by the alpha of the colours.</summary>
    public bool Transparent { get; set; }

    public bool IsBlended => Transparent || Shader is Shaders.UnlitTransparent or Shaders.Additive;

    public bool IsUnlit => Shader is Shaders.Unlit or Shaders.UnlitTransparent or Shaders.Additive;

    public bool HasKeyword(string keyword) => keyword == TransparentKeyword && Transparent;

    public float GetFloat(string name) => name == HeatProperty ? Heat : floats?.GetValueOrDefault(name) ?? 0;

    public void SetFloat(string name, float value)
    {
        if (name == HeatProperty)
        {
            Heat = value;
        }
        else
        {
            (floats ??= [])[name] = value;
        }
    }

    public Color? GetColor(string name) => colors is not null && colors.TryGetValue(name, out var color) ? color : null;

    public void SetColor(string name, Color value) => (colors ??= [])[name] = value;

    public MeshMaterial Clone()
    {
        var copy = (MeshMaterial)MemberwiseClone();
        copy.floats = floats is null ? null : new(floats);
        copy.colors = colors is null ? null : new(colors);
        return copy;
    }
}
