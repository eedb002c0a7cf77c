/*
 * Swaps the shaders on the object's renderers according to the graphics quality. ChangeShader does
 * the work: it runs at start if the quality is below levelToChange, when that level is set, and
 * when Config.OnGraphicChange is raised while the component is enabled. It calls FindShaders
 * first, so it does not depend on OnCreate having run.
 */
namespace Quellfire.Game;

/// <summary>Gives a model cheap unlit shading while the graphics quality is below a level.</summary>
public sealed class LoadMaterialFromQuality : Component
{
    private const string AlphaPremultiplyKeyword = MeshMaterial.TransparentKeyword;

    /// <summary>When off, see-through materials keep their shading.</summary>
    public bool useShaderUnlitTransparent = true;

    public int levelToChange = Quality.High;

    // Each shader that a template leaves unset is found by its name.
    public string? shaderUnlitTexture;
    public string? shaderUnlitTransparent;
    public string? shaderStandard;

    private MeshRenderer[]? renderers;

    public void SetLevelToChange(int level)
    {
        levelToChange = level;
        ChangeShader();
    }

    public void ChangeShader()
    {
        FindShaders();
        foreach (var renderer in renderers!)
        {
            var material = renderer.Material;
            var premultiplied = material.HasKeyword(AlphaPremultiplyKeyword);
            // Scope glass is told by its material's name and keeps its shader at every quality.
            if (IsScopeGlass(material) || (!useShaderUnlitTransparent && premultiplied))
            {
                continue;
            }

            // The comparison is strict: at levelToChange itself the material already gets the
            // standard shader, see-through or not.
            material.Shader = Quality.Level < levelToChange
                ? premultiplied ? shaderUnlitTransparent! : shaderUnlitTexture!
                : shaderStandard!;
        }
    }

    protected override void OnCreate() => FindShaders();

    /// <summary>
    /// At the level or above, nothing is touched here, so materials keep the shaders they came with
    /// until ChangeShader is next called.
    /// </summary>
    protected override void OnStart()
    {
        if (Quality.Level < levelToChange)
        {
            ChangeShader();
        }
    }

    protected override void OnEnable() => Config.OnGraphicChange.AddListener(OnGraphicChanged);

    protected override void OnDisable() => Config.OnGraphicChange.RemoveListener(OnGraphicChanged);

    protected override void OnDestroy()
    {
        shaderUnlitTexture = shaderUnlitTransparent = shaderStandard = null;
        renderers = null;
    }

    private static bool IsScopeGlass(MeshMaterial material) =>
        material.Name.Contains("clipping", StringComparison.OrdinalIgnoreCase)
        || material.Name.Contains("centerpoint", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Fills only what is still unset, so a template's own shader names win. The renderers are
    /// gathered once: children added later are not swapped.
    /// </summary>
    private void FindShaders()
    {
        shaderUnlitTexture ??= Shaders.Unlit;
        shaderUnlitTransparent ??= Shaders.UnlitTransparent;
        shaderStandard ??= Shaders.Standard;
        renderers ??= Object.FindAllInChildren<MeshRenderer>();
    }

    private void OnGraphicChanged() => ChangeShader();
}
