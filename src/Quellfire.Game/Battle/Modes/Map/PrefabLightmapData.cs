namespace Quellfire.Game;

/// <summary>Which part of which of a template's lightmaps belongs to one of its renderers, or to its ground.</summary>
[Authored]
public sealed class RendererInfo
{
    public Renderer? renderer;
    public Renderer? terrain;
    public int lightmapIndex;
    public Vector4 lightmapOffsetScale;
}

/// <summary>Brings a template's baked lightmaps into the scene, once for all its copies, and points its renderers at them.</summary>
public sealed class PrefabLightmapData : Component
{
    public RendererInfo[] m_RendererInfo = [];
    public Texture[] m_Lightmaps = [];
    public int m_lightmapIndexOffset;

    public static void ApplyRendererInfo(RendererInfo[] infos, int lightmapOffsetIndex)
    {
        foreach (var info in infos)
        {
            Apply(info, lightmapOffsetIndex + info.lightmapIndex);
        }
    }

    public void ApplyRendererInfo() => ApplyRendererInfo(m_RendererInfo, m_lightmapIndexOffset);

    protected override void OnCreate()
    {
        if (m_Lightmaps.Length == 0)
        {
            return;
        }

        // The scene's own list is the registry, so an index is right whatever lightmaps the scene began with.
        var texturesLightmap = Scenes.Active.Lightmaps;
        texturesLightmap.AddRange([.. m_Lightmaps.Except(texturesLightmap)]);
        foreach (var info in m_RendererInfo)
        {
            Apply(info, texturesLightmap.IndexOf(m_Lightmaps[info.lightmapIndex]));
        }
    }

    private static void Apply(RendererInfo info, int index)
    {
        info.renderer?.Lightmap = new LightmapRegion(index, info.lightmapOffsetScale);
        info.terrain?.Lightmap = new LightmapRegion(index, info.lightmapOffsetScale);
    }
}
