namespace Brumhall.Game;

/// <summary>The platform record every part reads: which platform, which device kind, phone or tablet layout.</summary>
public class TzPlatform
{
    public TzPlatformMain platformMain = TzPlatformMain.Unknown;
    public TzPlatformDetail platformDetail = TzPlatformDetail.Unknown;
    public bool isPhone;

    /// <summary>Every platform of this game counts as mobile.</summary>
    public static bool isMobile => true;
}
