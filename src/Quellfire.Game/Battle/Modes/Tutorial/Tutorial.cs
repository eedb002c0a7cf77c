namespace Quellfire.Game;

/// <summary>The texts of the tutorial, in battle and in the menus.</summary>
public static class Tutorial
{
    public static string Title => Catalog.Plain("invite_Wiki_Title", "Tutorial");
    public static string Tut0 => Read("ui_tut_0");
    public static string Tut1 => Read("ui_tut_1");
    public static string Tut2 => Read("ui_tut_2");
    public static string Tut3 => Read("ui_tut_3");
    public static string Tut4 => Read("ui_tut_4");
    public static string Tut5 => Read("ui_tut_5");
    public static string Tut6 => Read("ui_tut_6");
    public static string Tut7 => Read("ui_tut_7");
    public static string Tut8 => Read("ui_tut_8");
    public static string Tut9 => Read("ui_tut_9");
    public static string Tut10 => Read("ui_tut_10");
    public static string Tut11 => Read("ui_tut_11");
    public static string Tut12 => Read("ui_tut_12");
    public static string Tut13 => Read("ui_tut_13");
    public static string Tut14 => Read("ui_tut_14");
    public static string Tut15 => Read("ui_tut_15");
    public static string Tut16 => Read("ui_tut_16");
    public static string Tut17 => Read("ui_tut_17");
    public static string Tut18 => Read("ui_tut_18");
    public static string Tut19 => Read("ui_tut_19");
    public static string Tut20 => Read("ui_tut_20");
    public static string Tut21 => Read("ui_tut_21");
    public static string Tut22 => Read("ui_tut_22");
    public static string Tut23 => Read("ui_tut_23");
    public static string Tut24 => Read("ui_tut_24");
    public static string Tut25 => Read("ui_tut_25");
    public static string Tut26 => Read("ui_tut_26");
    public static string Skip => Read("ui_tut_end");

    private static string Read([Term] string term) => Catalog.Plain(term, builtIn: term);
}
