/*
 * Supplies the armor screens' label texts, each obtained by handing a pair of strings to
 * Catalog.Upper.
 */
namespace Quellfire.Game.Labels;

/// <summary>The labels of an armor's values; the record that holds those values has the same name.</summary>
public static class ArmorAttribute
{
    /// <summary>
    /// Being expression-bodied, these properties call the catalog again on each read and store
    /// nothing here, so a caller that keeps the string keeps the text of that moment.
    /// </summary>
    public static string HeadReduce => Catalog.Upper("Head Reduce", "Protect Head");
    public static string TorsoReduce => Catalog.Upper("Torso Reduce", "Protect Torso");
    public static string LimbReduce => Catalog.Upper("Limb Reduce", "Protect Limb");
    public static string HeadReducePVE => Catalog.Upper("ui_head_reduce_pve", "Protect Head PVE");
    public static string TorsoReducePVE => Catalog.Upper("ui_torso_reduce_pve", "Protect Torso PVE");
    public static string LimbReducePVE => Catalog.Upper("ui_limb_reduce_pve", "Protect Limb PVE");
    public static string Reliability => Catalog.Upper("ui_reliability", "Reliability");
    public static string ARMORUPGRADE => Catalog.Upper("ARMOR UPGRADE", "ARMORUPGRADE");
}
