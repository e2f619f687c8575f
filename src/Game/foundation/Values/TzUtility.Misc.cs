using System.Globalization;
using Brumhall.Engine;

namespace Brumhall.Game;

public static partial class TzUtility
{
    [TzFixedStatic("the money format, built on first use and never changed")]
    static NumberFormatInfo? numberFormat;

    /// <summary>
    /// German grouping with the cent sign after a blank and no decimals: 1.234.567 ¢. Built by hand so that it
    /// does not depend on the culture data installed on the machine.
    /// </summary>
    static NumberFormatInfo MoneyFormat => numberFormat ??= new NumberFormatInfo
    {
        CurrencySymbol = "\u00A2",
        CurrencyDecimalDigits = 0,
        CurrencyDecimalSeparator = ",",
        CurrencyGroupSeparator = ".",
        CurrencyGroupSizes = [3],
        CurrencyPositivePattern = 3,
        CurrencyNegativePattern = 8,
        NegativeSign = "-",
    };

    public static string getMoneyString(int value) => value.ToString("C", MoneyFormat);

    public static string getMoneyString(float value)
    {
        double r = Math.Round((double)value, MidpointRounding.AwayFromZero);
        return r.ToString("C", MoneyFormat);
    }

    /// <summary>True when the object's layer is in the mask; layer 31 never matches (the test is on a signed value).</summary>
    public static bool isInLayerMask(GameObject obj, int layerMask)
    {
        if (obj == null) return false;
        return (layerMask & (1 << obj.layer)) > 0;
    }

    /// <summary>Does nothing: screenshots are a mobile no-op in this design (every platform counts as mobile).</summary>
    public static void takeScreenshot()
    {
        if (TzPlatform.isMobile) return;
    }
}
