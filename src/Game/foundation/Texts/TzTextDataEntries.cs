/*
 * Holds one row of the language table as the XML serializer fills it: the id from an attribute,
 * each language from an element named like its field. TzTextManager walks LanguageCodes and copies
 * each column through textFor.
 */
using System.Xml.Serialization;

namespace Brumhall.Game;

/// <summary>One entry of the language table: the text id and the text in each language.</summary>
public class TzTextDataEntries
{
    /// <summary>
    /// A code added here also needs a field and a case in textFor, or its text comes out empty.
    /// </summary>
    [TzFixedStatic("the language columns of the text table, only read")]
    public static readonly string[] LanguageCodes = ["en", "de", "us", "fr", "es", "pt", "cn", "ru", "kr", "it", "tr", "nl", "jp", "th", "hi", "bn", "ar", "he"];

    [XmlAttribute("key")] public string key = "";
    public string en = "", de = "", us = "", fr = "", es = "", pt = "", cn = "", ru = "", kr = "";
    public string it = "", tr = "", nl = "", jp = "", th = "", hi = "", bn = "", ar = "", he = "";

    /// <summary>
    /// The last ?? turns a null field into empty text, because LoadTexts calls Trim on the result.
    /// </summary>
    public string textFor(string code) => code switch
    {
        "en" => en, "de" => de, "us" => us, "fr" => fr, "es" => es, "pt" => pt, "cn" => cn, "ru" => ru, "kr" => kr,
        "it" => it, "tr" => tr, "nl" => nl, "jp" => jp, "th" => th, "hi" => hi, "bn" => bn, "ar" => ar, "he" => he,
        _ => "",
    } ?? "";
}
