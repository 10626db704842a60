/*
 * Looks up the names of the two sides by the game's language code in a fixed table, and falls back
 * to the English pair when the code has no entry.
 */
namespace Aerovant.Service;

/// <summary>What the server list calls the two sides, in the language of the game that asks.</summary>
internal static class SideNames
{
    /// <summary>
    /// Codes match exactly, case included: "de" gives Alliierte, "DE" gives the English names, and
    /// "zht" is an entry of its own that does not fall back to "zh". The "en" entry must stay,
    /// because In reads it on every call, even when the language asked for is found, and a missing
    /// key would throw.
    /// </summary>
    private static readonly Dictionary<string, (string Allies, string CentralPowers)> ByLanguage = new()
    {
        ["en"] = ("Allies", "Central Powers"),
        ["es"] = ("Aliados", "Potencias Centrales"),
        ["pt"] = ("Aliados", "Potências Centrais"),
        ["it"] = ("Alleati", "Imperi centrali"),
        ["de"] = ("Alliierte", "Mittelmächte"),
        ["fr"] = ("Alliés", "Empires centraux"),
        ["nl"] = ("Geallieerden", "Centrale mogendheden"),
        ["pl"] = ("Alianci", "Państwa centralne"),
        ["ro"] = ("Aliații", "Puterile Centrale"),
        ["ru"] = ("Союзники", "Центральные державы"),
        ["et"] = ("Liitlased", "Keskriigid"),
        ["fi"] = ("Liittoutuneet", "Keskusvallat"),
        ["tr"] = ("İtilaf Devletleri", "İttifak Devletleri"),
        ["ar"] = ("الحلفاء", "دول المركز"),
        ["ur"] = ("اتحادی", "مرکزی طاقتیں"),
        ["hi"] = ("मित्र राष्ट्र", "केंद्रीय शक्तियाँ"),
        ["bn"] = ("মিত্রশক্তি", "কেন্দ্রীয় শক্তি"),
        ["th"] = ("ฝ่ายสัมพันธมิตร", "ฝ่ายมหาอำนาจกลาง"),
        ["vi"] = ("Phe Hiệp Ước", "Phe Liên Minh"),
        ["id"] = ("Sekutu", "Blok Sentral"),
        ["fil"] = ("Mga Kaalyado", "Mga Sentral na Kapangyarihan"),
        ["ja"] = ("連合国", "中央同盟国"),
        ["ko"] = ("연합국", "동맹국"),
        ["zh"] = ("协约国", "同盟国"),
        ["zht"] = ("協約國", "同盟國"),
    };

    /// <summary>English for a language that the game does not speak.</summary>
    public static (string Allies, string CentralPowers) In(string language) =>
        ByLanguage.GetValueOrDefault(language, ByLanguage["en"]);
}
