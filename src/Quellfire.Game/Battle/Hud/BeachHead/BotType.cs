namespace Quellfire.Game;

/// <summary>What the enemies of a beach-head mission are called.</summary>
/// <remarks>Every text, the line's pattern too, is looked up in the player's language: a line in another would not tell him what to kill.</remarks>
public static class BotType
{
    /// <summary>Takes the number to kill, the enemy's name and the progress.</summary>
    public static string BeachHeadMission => Catalog.Plain("ui_beachhead_mission_line", "Tiêu diệt {0} {1} {2}");
    public static string bot_type0_name => Catalog.Plain("bot_type0_name", "Lính thường");
    public static string bot_type1_name => Catalog.Plain("bot_type1_name", "Lính phóng lựu");
    public static string bot_type2_name => Catalog.Plain("bot_type2_name", "Lính sĩ quan");
    public static string bot_type3_name => Catalog.Plain("bot_type3_name", "Lính Bazooka");
    public static string bot_type4_name => Catalog.Plain("bot_type4_name", "Xe oto");
    public static string bot_type5_name => Catalog.Plain("bot_type5_name", "Xe tăng");
    public static string bot_type6_name => Catalog.Plain("bot_type6_name", "Máy bay bắn đạn");
    public static string bot_type7_name => Catalog.Plain("bot_type7_name", "Máy bay bắn đạn bazoka");
    public static string bot_type8_name => Catalog.Plain("bot_type8_name", "Thuyền");
    public static string bot_type9_name => Catalog.Plain("bot_type9_name", "Máy bay chở lính");
    public static string bot_type10_name => Catalog.Plain("bot_type10_name", "Lính cảm tử");
    public static string bot_type11_name => Catalog.Plain("bot_type11_name", "Xe bắn súng");

    // The names of a single one, for a line that asks for one: with the plural alone the mission line read "Destroy 1 armored
    // cars". Vietnamese says one as it says many.
    public static string bot_type0_name_one => Catalog.Plain("bot_type0_name_one", "Lính thường");
    public static string bot_type1_name_one => Catalog.Plain("bot_type1_name_one", "Lính phóng lựu");
    public static string bot_type2_name_one => Catalog.Plain("bot_type2_name_one", "Lính sĩ quan");
    public static string bot_type3_name_one => Catalog.Plain("bot_type3_name_one", "Lính Bazooka");
    public static string bot_type4_name_one => Catalog.Plain("bot_type4_name_one", "Xe oto");
    public static string bot_type5_name_one => Catalog.Plain("bot_type5_name_one", "Xe tăng");
    public static string bot_type6_name_one => Catalog.Plain("bot_type6_name_one", "Máy bay bắn đạn");
    public static string bot_type7_name_one => Catalog.Plain("bot_type7_name_one", "Máy bay bắn đạn bazoka");
    public static string bot_type8_name_one => Catalog.Plain("bot_type8_name_one", "Thuyền");
    public static string bot_type9_name_one => Catalog.Plain("bot_type9_name_one", "Máy bay chở lính");
    public static string bot_type10_name_one => Catalog.Plain("bot_type10_name_one", "Lính cảm tử");
    public static string bot_type11_name_one => Catalog.Plain("bot_type11_name_one", "Xe bắn súng");

    public static string GetNameByType(int type) => type switch
    {
        1 => bot_type1_name,
        2 => bot_type2_name,
        3 => bot_type3_name,
        4 => bot_type4_name,
        5 => bot_type5_name,
        6 => bot_type6_name,
        7 => bot_type7_name,
        8 => bot_type8_name,
        9 => bot_type9_name,
        10 => bot_type10_name,
        11 => bot_type11_name,
        _ => bot_type0_name,
    };

    /// <summary>The name as it stands after the number to kill: for one, the name of a single one. With the name of many alone,
    /// a line that asks for one would read "Destroy 1 armored cars".</summary>
    public static string GetNameByType(int type, int count) => count != 1 ? GetNameByType(type) : type switch
    {
        1 => bot_type1_name_one,
        2 => bot_type2_name_one,
        3 => bot_type3_name_one,
        4 => bot_type4_name_one,
        5 => bot_type5_name_one,
        6 => bot_type6_name_one,
        7 => bot_type7_name_one,
        8 => bot_type8_name_one,
        9 => bot_type9_name_one,
        10 => bot_type10_name_one,
        11 => bot_type11_name_one,
        _ => bot_type0_name_one,
    };
}
