namespace Quellfire.Game;

/// <summary>Gives a model cheap unlit shading while the graphics quality is below a level.</summary>
public sealed class LoadMaterialFromQuality : Component
{
    /// <summary>When off, see-through materials keep their shading.</summary>
    public bool useShaderUnlitTransparent = true;

    public int levelToChange = Quality.High;
    public string shaderUnlitTexture = Shaders.Unlit;
    public string shaderUnlitTransparent = Shaders.UnlitTransparent;
    public string shaderStandard = Shaders.Standard;

    private MeshRenderer[]? renderers;

    public void SetLevelToChange(int level)
    {
        levelToChange = level;
        ChangeShader();
    }

    public void ChangeShader()
    {
        renderers ??= Object.FindAllInChildren<MeshRenderer>();
        foreach (var renderer in renderers.Where(renderer => renderer.Exists()))
        {
            var material = renderer.Material;
            var transparent = material.HasKeyword(MeshMaterial.TransparentKeyword);
            if (!IsScopeGlass(material) && (useShaderUnlitTransparent || !transparent))
            {
                var unlit = transparent ? shaderUnlitTransparent : shaderUnlitTexture;
                material.Shader = Quality.Level < levelToChange ? unlit : shaderStandard;
            }
        }
    }

    protected override void OnCreate() => renderers ??= Object.FindAllInChildren<MeshRenderer>();

    protected override void OnStart()
    {
        if (Quality.Level < levelToChange)
        {
            ChangeShader();
        }
    }

    protected override void OnEnable() => Config.OnGraphicChange.AddListener(OnGraphicChanged);

    protected override void OnDisable() => Config.OnGraphicChange.RemoveListener(OnGraphicChanged);

    private static bool IsScopeGlass(MeshMaterial material) =>
        material.Name.Contains("clipping", StringComparison.OrdinalIgnoreCase)
        || material.Name.Contains("centerpoint", StringComparison.OrdinalIgnoreCase);

    private void OnGraphicChanged() => ChangeShader();
}
