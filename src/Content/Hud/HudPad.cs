namespace Brumhall.Content.Hud;

public enum HudCorner { BottomLeft, Bottom, BottomRight }

/// <summary>
/// One cross of arrow buttons on a control panel: a vertical axis (up, down) and a horizontal axis (left,
/// right), each with its caption's text id. An empty input leaves that arrow out.
/// </summary>
public sealed record HudPad(HudCorner corner, string verticalCaption, string up, string down, string horizontalCaption = "",
    string left = "", string right = "");
