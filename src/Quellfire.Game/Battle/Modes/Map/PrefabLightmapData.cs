namespace Quellfire.Game;

/// <summary>Which part of which of a template's lightmaps belongs to one of its renderers, or to its ground.</summary>
public struct RendererInfo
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

    private static readonly List<Texture> texturesLightmap = [];
    private static readonly List<int> renderersCountPerTexture = [];
    private static readonly Lock _lockObj = new();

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
        // The scene's lightmaps are colour textures only, so they are always non-directional and there is no mode to set.
        lock (_lockObj)
        {
            if (m_Lightmaps.Length == 0)
            {
                return;
            }

            var lightmaps = Scenes.Active.Lightmaps;
            foreach (var texture in m_Lightmaps.Where(texture => !texturesLightmap.Contains(texture)))
            {
                var free = texturesLightmap.FindIndex(registered => !registered.Exists());
                if (free >= 0)
                {
                    texturesLightmap[free] = texture;
                    renderersCountPerTexture[free] = 0;
                }
                else
                {
                    texturesLightmap.Add(texture);
                    renderersCountPerTexture.Add(0);
                }

                lightmaps.Add(texture);
            }

            foreach (var info in m_RendererInfo)
            {
                var texture = m_Lightmaps[info.lightmapIndex];
                var registered = texturesLightmap.IndexOf(texture);
                renderersCountPerTexture[registered]++;

                // The registry's position is the scene's only while the scene began without lightmaps and no slot was
                // reused; otherwise it names another texture's light, so the renderer takes where its texture really is.
                var inScene = lightmaps.IndexOf(texture);
                var index = inScene < 0 || (registered < lightmaps.Count && lightmaps[registered] == texture) ? registered : inScene;
                Apply(info, index);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Copies come and go, but a texture stays registered and its count only grows.
        lock (_lockObj)
        {
        }
    }

    private static void Apply(RendererInfo info, int index)
    {
        info.renderer?.Lightmap = new LightmapRegion(index, info.lightmapOffsetScale);
        info.terrain?.Lightmap = new LightmapRegion(index, info.lightmapOffsetScale);
    }
}
