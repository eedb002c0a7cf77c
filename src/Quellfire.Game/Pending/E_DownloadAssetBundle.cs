namespace Quellfire.Game;

// PENDING
public sealed class E_DownloadAssetBundle : E_MVF_UI_Layer;
