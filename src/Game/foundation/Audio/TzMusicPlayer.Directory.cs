using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzMusicPlayer
{
    /// <summary>
    /// Collects the track files of the music folder into <see cref="musicAudioClipList"/>: ".mp3" files in all
    /// sub-folders on phones and tablets, ".ogg" files of the folder itself elsewhere (names with "#" left out).
    /// The paths are only listed, not played.
    /// </summary>
    public void loadMusicDirectory()
    {
        string folder = TzSystemSettings.getMusicPath();
        try
        {
            if (Directory.Exists(folder))
            {
                bool mobile = TzSystemSettings.tzPlatform.platformMain is TzPlatformMain.Android or TzPlatformMain.IOS;
                var files = mobile
                    ? Directory.EnumerateFiles(folder, "*.mp3", SearchOption.AllDirectories)
                        .Where(f => string.Equals(Path.GetExtension(f), ".mp3", StringComparison.OrdinalIgnoreCase))
                    : Directory.EnumerateFiles(folder, "*.ogg", SearchOption.TopDirectoryOnly)
                        .Where(f => string.Equals(Path.GetExtension(f), ".ogg", StringComparison.OrdinalIgnoreCase)
                            && !Path.GetFileName(f).Contains('#'));
                foreach (var f in files) musicAudioClipList.Add(Path.GetFullPath(f));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"TzMusicPlayer: can't read the music folder {folder}: {e.Message}");
        }
        Log.Info("Added " + musicAudioClipList.Count + " tracks to playlist.");
    }
}
