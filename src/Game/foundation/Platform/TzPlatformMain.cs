/*
 * The platform from which savegamePathFor picks the save folder.
 */
namespace Brumhall.Game;

public enum TzPlatformMain { EditorWin, EditorMac, PlayerWin, PlayerMac, IOS, Android, Unknown }
