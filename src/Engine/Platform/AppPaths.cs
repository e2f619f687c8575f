namespace Brumhall.Engine;

/// <summary>
/// Where the game keeps its files. The persistent-data folder is under the XDG data home, settings under the
/// XDG config home, packaged assets beside the executable. A data directory given on the command line or in
/// BRUMHALL_DATA_DIR takes both, so tests never touch the user's home.
/// </summary>
public sealed class AppPaths
{
    public const string EnvDataDir = "BRUMHALL_DATA_DIR";
    public const string EnvAssetsDir = "BRUMHALL_ASSETS_DIR";
    const string AppFolder = "brumhall";

    public string persistentDataPath { get; }
    public string configPath { get; }
    public string streamingAssetsPath { get; }
    public string dataPath { get; }
    public string settingsFile => Path.Combine(configPath, "settings.json");
    public string logFile => Path.Combine(persistentDataPath, "brumhall.log");

    public AppPaths(string persistentDataPath, string configPath, string streamingAssetsPath)
    {
        this.persistentDataPath = persistentDataPath;
        this.configPath = configPath;
        this.streamingAssetsPath = streamingAssetsPath;
        dataPath = AppContext.BaseDirectory.TrimEnd('/');
    }

    /// <summary>Resolves the folders from an explicit data directory, the environment, then the XDG defaults.</summary>
    public static AppPaths Resolve(string? dataDir = null)
    {
        dataDir ??= Environment.GetEnvironmentVariable(EnvDataDir);
        var assets = Environment.GetEnvironmentVariable(EnvAssetsDir);
        if (string.IsNullOrWhiteSpace(assets)) assets = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            var full = Path.GetFullPath(dataDir);
            return new AppPaths(full, Path.Combine(full, "config"), assets);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(dataHome)) dataHome = Path.Combine(home, ".local", "share");
        var configHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(configHome)) configHome = Path.Combine(home, ".config");
        return new AppPaths(Path.Combine(dataHome, AppFolder), Path.Combine(configHome, AppFolder), assets);
    }

    /// <summary>A throwaway set of folders under a directory, for tests.</summary>
    public static AppPaths ForTests(string root, string? streamingAssets = null) =>
        new(Path.Combine(root, "data"), Path.Combine(root, "config"), streamingAssets ?? Path.Combine(AppContext.BaseDirectory, "StreamingAssets"));
}
