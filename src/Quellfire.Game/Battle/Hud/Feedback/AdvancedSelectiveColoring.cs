/*
 * Fills a material with the current settings and gives the camera's Thermal a pair of colours,
 * once on enabling and again in each late update, so a setting changed during play takes effect by
 * itself. Render does the work and ends by noting the variant settings that the material was made
 * for. Disabling drops the material and clears Thermal.
 */
namespace Quellfire.Game;

/// <summary>Thermal vision: while enabled, its camera fades the world to one tone and recolours what is warm.</summary>
public sealed class AdvancedSelectiveColoring : Component
{
    public Color SelectedColor;
    public float Range = 0.01f;
    public float HueRange = 0.1f;
    public Color FadeColor = Color.Grey;
    public float FadePower = 1;
    public Color NewColor = Color.White;
    public float RecolorPower = 1;
    public RecolorType recolorType;
    public FadeType fadeType;

    /// <summary>Chooses the reduced variant for weaker devices.</summary>
    public bool shaderModel2;

    private MeshMaterial? curMaterial;
    /// <summary>
    /// These three are written only in Render, after the material is filled; until then a changed
    /// setting makes each read of material build another one.
    /// </summary>
    private RecolorType oldRecolorType;
    private FadeType oldFadeType;
    private bool oldShaderModel;

    public enum RecolorType
    {
        None,
        Luminosity_Coloring,
        RGB_Substraction,
    }

    public enum FadeType
    {
        Fade_to_single_tone,
        Invert,
    }

    /// <summary>Made anew when the variant settings differ from those of the last render.</summary>
    public MeshMaterial material =>
        curMaterial is not null && recolorType == oldRecolorType && fadeType == oldFadeType && shaderModel2 == oldShaderModel
            ? curMaterial
            : curMaterial = new() { Shader = ShaderName };

    /// <summary>
    /// The name is a base, then _invert, then _mobile: Luminosity_Coloring with Invert and
    /// shaderModel2 gives Hidden/ASC_sel_col_lumin_invert_mobile.
    /// </summary>
    private string ShaderName => recolorType switch
    {
        RecolorType.None => "Hidden/ASC_sel_col_none",
        RecolorType.Luminosity_Coloring => "Hidden/ASC_sel_col_lumin",
        RecolorType.RGB_Substraction => "Hidden/ASC_sel_col_rgbsub",
        _ => "",
    } + (fadeType == FadeType.Invert ? "_invert" : "") + (shaderModel2 ? "_mobile" : "");

    protected override void OnEnable() => Render();

    protected override void OnLateUpdate() => Render();

    protected override void OnDisable()
    {
        curMaterial = null;
        Object.Find<Camera>()?.Thermal = null;
    }

    private void Render()
    {
        // Read once and kept, because a new material has none of these values yet and must get
        // them all in the same pass.
        var look = material;
        look.SetColor("_PatCol", SelectedColor);
        look.SetFloat("_Range", Range);
        if (!shaderModel2)
        {
            look.SetFloat("_HueRange", HueRange);
        }

        look.SetColor("_FadeColor", FadeColor);
        look.SetFloat("_Fade", FadePower);
        if (recolorType != RecolorType.None)
        {
            look.SetColor("_NewColor", NewColor);
            look.SetFloat("_Recolor", RecolorPower);
        }

        oldRecolorType = recolorType;
        oldFadeType = fadeType;
        oldShaderModel = shaderModel2;
        // A power of 0 leaves the neutral colour and 1 gives the chosen one, so with the defaults
        // cold is grey and hot is white; Invert swaps the two.
        var cold = Color.Lerp(Color.Grey, FadeColor, FadePower);
        var hot = Color.Lerp(Color.White, NewColor, RecolorPower);
        Object.Find<Camera>()?.Thermal = fadeType == FadeType.Invert ? new(hot, cold) : new(cold, hot);
    }
}
