/*
 * Hands out mission descriptions, each looked up through Catalog.Plain under its own key on every
 * read, with a Vietnamese text passed beside the key. The texts hold numbered places for
 * string.Format: {0} is the minutes, while the meaning of {1} and {2} changes from text to text,
 * so the arguments must be chosen for the very mission.
 */
namespace Quellfire.Game.MissionTexts;

/// <summary>Descriptions of the kinds of mission, formatted with minutes and kill counts.</summary>
public static class MissionType
{
    public static string mission_1 =>
        Catalog.Plain("mission_1", "Trong {0} phút giết được càng nhiều bot bất kì càng tốt cho đến khi hết giờ");
    public static string mission_2 =>
        Catalog.Plain("mission_2", "Trong {0} phút giết được càng nhiều bot chỉ định càng tốt cho đến khi hết giờ");
    public static string mission_3 => Catalog.Plain("mission_3", "Trong {0} phút giết được {1} con bot bất kì");
    public static string mission_4 => Catalog.Plain("mission_4", "Trong {0} phút giết được {1} con bot chỉ định");
    public static string mission_5 => Catalog.Plain("mission_5", "Bảo vệ cứ điểm, công trình, con người trong khoảng thời gian {0} phút");
    /// <summary>
    /// Here {1} is who must be killed and the count of bots comes third, as {2}.
    /// </summary>
    public static string mission_6 => Catalog.Plain("mission_6", "Trong vòng {0} phút giết {1} và {2} con bot bất kì ");
    public static string mission_7 =>
        Catalog.Plain("mission_7", "Trong vòng {0} phút bảo vệ thành công trạm Radar và giết {1} con bot bất kì");
    public static string mission_8 => Catalog.Plain("mission_8", "Trong vòng {0} phút bảo vệ thành công trạm Radar và giết {1}");
    public static string mission_9 =>
        Catalog.Plain("mission_9", "Trong vòng {0} phút bảo vệ thành công kho vũ khí và giết {1}, {2} con bot bất kì");
}
